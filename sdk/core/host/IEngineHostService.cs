using Dediviro.Initialization;

namespace Dediviro;

/// <summary>The engine's hooks, routines and delayed calls, for code that is no component. Use it only once it has started.</summary>
[ServiceTypeKey(ServicesConfig.Path + "engineHostServiceType", "Dediviro.Engine.EngineHostService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IEngineHostService : ICoreService
{
    event Action? FrameUpdate;
    event Action? LateFrameUpdate;
    event Action<bool>? ApplicationPause;
    event Action<bool>? ApplicationFocus;
    event Action? ApplicationQuit;
    event Action? Disable;

    /// <summary>Calls back after so many seconds of game time, and never in the calling step.</summary>
    void InvokeAfter(Action? callback, float time);

    void InvokeAfterRealtime(Action? callback, float time);

    /// <summary>Drops the latest waiting call of this callback.</summary>
    void CancelInvokeAfter(Action callback);

    /// <param name="callback">Called with the routine when it ends by itself.</param>
    /// <returns>None, and nothing runs, once the service has stopped.</returns>
    Routine? StartRoutine(IEnumerator<Wait> routine, Action<IEnumerator<Wait>>? callback = null);

    void StopRoutine(IEnumerator<Wait> routine);
}
