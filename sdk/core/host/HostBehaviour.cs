/*
 * Turns the engine's hooks on this component into events that code outside the scene can follow.
 * Each event is raised through the journal's guard. The step hook also runs the callbacks that
 * other threads have queued.
 */
namespace Dediviro.Engine;

/// <summary>Passes the engine's hooks on as events, and pumps the main-thread queue once in each step.</summary>
public sealed class HostBehaviour : Component
{
    public event Action? UpdateEvent;
    public event Action? LateUpdateEvent;
    public event Action<bool>? ApplicationPauseEvent;
    public event Action<bool>? ApplicationFocusEvent;
    public event Action? ApplicationQuitEvent;
    public event Action? DisableEvent;

    protected override void OnStep()
    {
        Run.Journal.Guard(UpdateEvent);
        // This comes after UpdateEvent, so work queued by another thread while those listeners run
        // is still done in this step.
        ThreadUtility.InvokeAwaitingCallbacks();
    }

    protected override void OnLateStep() => Run.Journal.Guard(LateUpdateEvent);

    protected override void OnAppPaused(bool isPaused) => Run.Journal.Guard(ApplicationPauseEvent, isPaused);

    protected override void OnAppFocused(bool hasFocus) => Run.Journal.Guard(ApplicationFocusEvent, hasFocus);

    protected override void OnAppQuit() => Run.Journal.Guard(ApplicationQuitEvent);

    protected override void OnDisabled() => Run.Journal.Guard(DisableEvent);
}
