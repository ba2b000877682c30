using Dediviro;
using Dediviro.FilteredLoggerConfigurator;
using Dediviro.Initialization;

/// <summary>
/// The front of the SDK's services, for the main thread. The first use of any member starts them, unless the configuration
/// says otherwise, and the start may be over when that use returns. A service that is not there is none.
/// </summary>
public static class Core
{
    public static event Action? WillInitialize { add => Facade.WillInitialize += value; remove => Facade.WillInitialize -= value; }
    public static event Action? InitializationSucceeded { add => Facade.Succeeded += value; remove => Facade.Succeeded -= value; }
    public static event Action? InitializationFailed { add => Facade.Failed += value; remove => Facade.Failed -= value; }
    public static event Action? WillDeinitialize { add => Facade.WillDeinitialize += value; remove => Facade.WillDeinitialize -= value; }
    public static event Action? Deinitialized { add => Facade.Deinitialized += value; remove => Facade.Deinitialized -= value; }

    public static bool IsInitialized => Facade.CoreInitializer.IsInitialized;
    public static bool IsInitializing => Facade.CoreInitializer.IsInitializing;
    public static bool IsDeinitializing => Facade.IsDeinitializing;
    public static bool IsShuttingDown => Facade.IsShuttingDown;

    // The start-up fills each of these by its type.
    public static Config Config { get => Get<Config>()!; internal set => Set(value); }
    public static IRemoteConfigHandler? RemoteConfigHandler { get => Get<IRemoteConfigHandler>(); internal set => Set(value); }
    public static IActivityService? Activity { get => Get<IActivityService>(); internal set => Set(value); }
    public static IAdvertsService? Adverts { get => Get<IAdvertsService>(); internal set => Set(value); }
    public static IAssetsService? Assets { get => Get<IAssetsService>(); internal set => Set(value); }
    public static IAudioService? Audio { get => Get<IAudioService>(); internal set => Set(value); }
    public static IDataService? Data { get => Get<IDataService>(); internal set => Set(value); }
    public static IEngineHostService? EngineHost { get => Get<IEngineHostService>(); internal set => Set(value); }
    public static IInputService? Input { get => Get<IInputService>(); internal set => Set(value); }
    public static ILocalizationService? Localization { get => Get<ILocalizationService>(); internal set => Set(value); }
    public static ILoggerConfiguratorService? LoggerConfigurator { get => Get<ILoggerConfiguratorService>(); internal set => Set(value); }
    public static IPluginsService? Plugins { get => Get<IPluginsService>(); internal set => Set(value); }
    public static IStateService? States { get => Get<IStateService>(); internal set => Set(value); }
    public static IUIService? UI { get => Get<IUIService>(); internal set => Set(value); }

    public static ILocalizationService? Locale => Localization;

    /// <summary>The core's own scene, made anew after a scene load has replaced it.</summary>
    public static Scene Scene => Facade.Scene;

    static CoreFacade Facade => Run.Current.State<CoreFacade>().Awake();

    /// <summary>The service that is a <typeparamref name="T"/>, as soon as it exists.</summary>
    public static T? GetService<T>() where T : class => Facade.CoreInitializer.GetService<T>();

    /// <summary>The older name of <see cref="GetService{T}"/>.</summary>
    public static T? GetModule<T>() where T : class => GetService<T>();

    /// <param name="callback">Gets the result. It is never called when the core was started or starting already.</param>
    public static void Initialize(Action<bool>? callback = null) => Facade.Initialize(callback);

    /// <summary>Destroys the objects of the core's scene, stops the services and drops them.</summary>
    public static void Deinitialize(Action? callback = null) => Facade.Deinitialize(callback);

    /// <summary>Stops the services and leaves the scene alone.</summary>
    public static void ShutDown(bool clearServiceInstances, Action? callback = null) => Facade.ShutDown(clearServiceInstances, callback);

    public static void RequestBack()
    {
        States?.RequestBack();
        UI?.RequestBack();
    }

    static T? Get<T>() where T : class => (T?)Facade.Published.GetValueOrDefault(typeof(T));

    static void Set<T>(T? value) where T : class => Facade.Published[typeof(T)] = value;
}
