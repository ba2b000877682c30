using Dediviro.Initialization;

namespace Dediviro;

[ServiceTypeKey(ServicesConfig.Path + "inputServiceType", "Dediviro.Input.InputService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IInputService : ICoreService
{
    /// <summary>None before the start, and when the configuration asks for none.</summary>
    EventSystem? EventSystem { get; }
}
