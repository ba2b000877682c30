/*
 * Runs routines and delayed calls on one persistent scene object, whose HostBehaviour also raises
 * the hooks that the events here forward. Initialize creates that object, so it has to come before
 * any subscription. A delayed call is itself a routine that waits and then triggers the callback
 * as it ends. Two maps lead from a caller's routine to its running handle and from a callback to
 * its wait, which is how StopRoutine and CancelInvokeAfter find what to stop.
 */
using Dediviro.FilteredLoggerConfigurator;

namespace Dediviro.Engine;

[InitializeAfterServices(typeof(ILoggerConfiguratorService))]
public sealed class EngineHostService : CoreService, IEngineHostService
{
    readonly Dictionary<IEnumerator<Wait>, Routine> callbackRoutinesMap = [];
    readonly Dictionary<Action, IEnumerator<Wait>> invokeAfterCallbackMap = [];
    HostBehaviour? behaviour;

    public event Action? FrameUpdate { add => Host.UpdateEvent += value; remove => Host.UpdateEvent -= value; }
    public event Action? LateFrameUpdate { add => Host.LateUpdateEvent += value; remove => Host.LateUpdateEvent -= value; }
    public event Action? ApplicationQuit { add => Host.ApplicationQuitEvent += value; remove => Host.ApplicationQuitEvent -= value; }
    public event Action? Disable { add => Host.DisableEvent += value; remove => Host.DisableEvent -= value; }

    public event Action<bool>? ApplicationPause
    {
        add => Host.ApplicationPauseEvent += value;
        remove => Host.ApplicationPauseEvent -= value;
    }

    public event Action<bool>? ApplicationFocus
    {
        add => Host.ApplicationFocusEvent += value;
        remove => Host.ApplicationFocusEvent -= value;
    }

    HostBehaviour Host => behaviour ?? throw new InvalidOperationException("The engine host has not started yet.");

    public void InvokeAfter(Action? callback, float time) => InvokeAfter(callback, time, TimeBase.Game);

    public void InvokeAfterRealtime(Action? callback, float time) => InvokeAfter(callback, time, TimeBase.Real);

    public void CancelInvokeAfter(Action callback)
    {
        if (invokeAfterCallbackMap.Remove(callback, out var wait)) StopRoutine(wait);
        else Log.Warning("Could not find delegate. Impossible to cancel invokation.");
    }

    public Routine? StartRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback = null)
    {
        if (behaviour is not { IsRunning: true }) return null;
        var handle = behaviour.StartRoutine(RunThenReport());
        // A short routine can be over by the time StartRoutine returns. Its entry would then stay
        // for good, because the removal in RunThenReport has already happened.
        if (handle.IsRunning) callbackRoutinesMap[routine] = handle;
        return handle;

        // Stopping the handle ends this wrapper before its last lines, so a stopped routine does
        // not reach its callback.
        IEnumerator<Wait> RunThenReport()
        {
            while (routine.MoveNext()) yield return routine.Current;
            callbackRoutinesMap.Remove(routine);
            callback?.Invoke(routine);
        }
    }

    public void StopRoutine(IEnumerator<Wait> routine)
    {
        // A routine that is unknown or has already ended is ignored.
        if (callbackRoutinesMap.Remove(routine, out var handle)) handle.Stop();
    }

    protected override void Initialize()
    {
        var host = new SceneObject("EngineHost");
        host.MakePersistent();
        behaviour = host.Add<HostBehaviour>();
    }

    protected override void Deinitialize()
    {
        callbackRoutinesMap.Clear();
        invokeAfterCallbackMap.Clear();

        // Destruction waits for the end of the step; switching off stops the routines now.
        Host.Object.SwitchOff();
        Host.Object.Destroy();
    }

    /// <summary>
    /// The delta of the current step is added before the first yield. With steps of 0.5 and a wait
    /// of 1, the sum is 0.5 and then 1.0, so the wait ends after two yields. A wait of zero or less
    /// still yields once, which keeps the callback out of the calling step.
    /// </summary>
    static IEnumerator<Wait> WaitFor(float seconds, TimeBase time)
    {
        float elapsed = 0;
        do
        {
            elapsed += Run.Current.Clocks.Delta(time);
            yield return Wait.NextStep;
        } while (elapsed < seconds);
    }

    void InvokeAfter(Action? callback, float seconds, TimeBase time)
    {
        if (callback is null) return;
        StartRoutine(invokeAfterCallbackMap[callback] = WaitFor(seconds, time), _ =>
        {
            // The entry goes before the call, so a callback that schedules itself again keeps its
            // new entry and can be cancelled.
            invokeAfterCallbackMap.Remove(callback);
            callback();
        });
    }
}
