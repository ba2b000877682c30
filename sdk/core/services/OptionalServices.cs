/*
 * Declares the services as interfaces over ICoreService, so that an implementation also brings the
 * common start, stop and IsInitialized. The attributes tie each interface to a configuration path
 * for the implementation's type name, and in several cases to a default name and to the rule that
 * a failed start of the service fails the core's start. An interface with no members of its own
 * asks for nothing beyond the common lifecycle.
 */
using Dediviro.Initialization;

namespace Dediviro;

// Services that the core has a place for, and that this game ships no implementation of. Each declares what the core asks of it.

[ServiceTypeKey(ServicesConfig.Path + "stateServiceType", "Dediviro.States.StateService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IStateService : ICoreService
{
    /// <summary>
    /// Separate from the Initialize that ICoreService brings, so an implementation must provide
    /// both.
    /// </summary>
    void StartUp();

    void ShutDown(Action callback);

    void RequestBack();
}

/// <summary>
/// This key ends in uiModuleType, unlike its neighbours. Existing configurations are looked up
/// under it, so renaming it means changing them too.
/// </summary>
[ServiceTypeKey(ServicesConfig.Path + "uiModuleType", "Dediviro.UI.UIService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IUIService : ICoreService
{
    void RequestBack();
}

[ServiceTypeKey(ServicesConfig.Path + "localizationServiceType", "Dediviro.Localization.LocalizationService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface ILocalizationService : ICoreService
{
    string GetString(string key);
}

[ServiceTypeKey(ServicesConfig.Path + "audioServiceType", "Dediviro.Audio.AudioService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAudioService : ICoreService;

[ServiceTypeKey(ServicesConfig.Path + "advertsServiceType", "Dediviro.Advertisements.AdvertsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAdvertsService : ICoreService;

[ServiceTypeKey(ServicesConfig.Path + "dataServiceType", "Dediviro.Data.DataService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IDataService : ICoreService
{
    /// <summary>Raised with the container's key.</summary>
    event Action<string>? ContainerInitializationSucceeded;

    /// <summary>
    /// May be null, so check it before passing it on as a containerKey, which may not be.
    /// </summary>
    string? DefaultLocalContainerKey { get; }

    /// <summary>
    /// The event is not repeated for a handler added late, so ask here as well when subscribing.
    /// </summary>
    bool IsContainerInitialized(string containerKey);

    ISmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey);

    /// <param name="callback">Called with the container's key and whether it was saved.</param>
    void Save(string containerKey, Action<string, bool> callback);
}

[ServiceTypeKey(ServicesConfig.Path + "dateTimeServiceType")]
public interface IDateTimeProviderService : ICoreService;

[ServiceTypeKey(ServicesConfig.Path + "pluginsServiceType", "Dediviro.TestPlugins.TestPluginsService")]
public interface IPluginsService : ICoreService
{
    /// <summary>
    /// An event of this interface alone: ICoreService offers only the IsInitialized flag.
    /// </summary>
    event Action? Initialized;
    event Action? DisableAllTouches;
    event Action? EnableAllTouches;

    ITracking Tracking { get; }
    IRemoteParameters Config { get; }

    interface ITracking
    {
        void LogEvent(string name);
    }

    interface IRemoteParameters
    {
        event Action? NewConfigDownloaded;

        /// <summary>
        /// Values are text in both directions, so a caller that wants a number must parse the
        /// result and pass its default as a string.
        /// </summary>
        string GetParameter(string key, string defaultValue);
    }
}
