/*
 * Counts nested entries into a busy mode and reports each step to the log and to callbacks. Enter
 * raises the count and answers at once, while Exit lowers it and holds its callbacks until the
 * count is back at zero. Between Initialize and Deinitialize the plug-ins' touch events drive the
 * same count, disabling as an entry and enabling as an exit.
 */
using Dediviro.FilteredLoggerConfigurator;

namespace Dediviro;

public sealed class ActivityConfig : ConfigNode
{
    public string? activityStateKey = "activity";

    public override string Key => "activityConfig";
}

/// <summary>The game has no state or window service, so this counts and reports, and there is no transition to show.</summary>
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public class ActivityService : AsyncCoreService, IActivityService
{
    Semaphore entered = new();
    /// <summary>
    /// Gathers the callbacks of exits that have not yet brought the count to zero.
    /// </summary>
    Action<bool>? exitCallback;

    public ActivityConfig? Config { get; private set; }

    public bool IsEntered => entered.IsLocked;

    public void Enter(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Enter");
        entered.Raise();
        // Only the first entry takes the showing branch; a nested one just reports the new count.
        if (entered.Value > 1)
        {
            Log.InfoFormat("Activity was already entered. Raising entered state to '{0}'", entered.Value);
        }
        else
        {
            Log.Info("Activity show ActivityWindow");
            Log.Info("Activity cannot show ActivityWindow. Reporting successful show anyways.");
            Log.InfoFormat("Activity finish entering with result '{0}'", true);
        }
        callback?.Invoke(true);
    }

    public void Exit(bool withTransition = true, Action<bool>? callback = null)
    {
        Log.Info("Activity Exit");
        // Added before the release, so that this callback also hears of a failure.
        exitCallback += callback;
        try
        {
            entered.Release();
        }
        catch (InvalidOperationException error)
        {
            // An exit without an entry answers the waiting callbacks with false before the error
            // is raised.
            CallExitCallback(false);
            Exceptions.Throw(new InvalidOperationException("Trying to exit Activity when it was not entered", error));
            return;
        }

        // After two entries, the first Exit leaves the count at 1 and its callback waits; the
        // second reaches 0 and both callbacks get true.
        if (IsEntered)
        {
            Log.InfoFormat("Activity entered state released. Current entered state is '{0}'", entered.Value);
            return;
        }
        Log.Info("Activity hide ActivityWindow");
        Log.Info("Activity cannot hide ActivityWindow. Reporting successful hide anyways.");
        Log.Info("Hide Activity Window Success. Leaving ActivityState ''");
        CallExitCallback(true);
    }

    protected override void Initialize(Action<bool> callback)
    {
        Config = Core.Config.Read<ActivityConfig>();
        Core.Plugins?.DisableAllTouches += OnTouchesDisabled;
        Core.Plugins?.EnableAllTouches += OnTouchesEnabled;
        callback(true);
    }

    protected override void Deinitialize(Action callback)
    {
        // Mirrors Initialize; handlers left behind would go on changing the count after the
        // service has stopped.
        Core.Plugins?.DisableAllTouches -= OnTouchesDisabled;
        Core.Plugins?.EnableAllTouches -= OnTouchesEnabled;
        (Config, entered) = (null, new Semaphore());
        callback();
    }

    void OnTouchesDisabled() => Enter();

    void OnTouchesEnabled() => Exit();

    void CallExitCallback(bool result)
    {
        Log.InfoFormat("Activity call exit callback with result '{0}'", result);
        // The field is emptied before the call, so no callback runs twice, and one that calls Exit
        // again registers for a later round.
        Interlocked.Exchange(ref exitCallback, null)?.Invoke(result);
    }
}

/// <summary>The older name of <see cref="ActivityService"/>.</summary>
[InitializeAfterServices(typeof(ILoggerConfiguratorService), typeof(IStateService), typeof(IUIService))]
public sealed class ActivityModule : ActivityService;
