using Dediviro.Initialization;

namespace Dediviro;

/// <summary>A busy mode that callers enter and exit in pairs. Each callback gets whether its step succeeded.</summary>
[ServiceTypeKey(ServicesConfig.Path + "activityModuleType", "Dediviro.ActivityService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IActivityService : ICoreService
{
    bool IsEntered { get; }

    void Enter(bool withTransition = true, Action<bool>? callback = null);

    /// <param name="callback">Waits for the last exit.</param>
    void Exit(bool withTransition = true, Action<bool>? callback = null);
}
