/*
 * Takes the core from its configuration to running services and back. Initialize makes the remote
 * configuration handler and starts the services either at once or when the handler calls back.
 * ServicePlanner gives the order, all instances are made, and InitializeSequential then starts
 * them one by one, each callback leading to the next. Deinitialize walks the same list backwards,
 * stops the handler last and drops the cached configuration, so the next start loads it anew. The
 * three state flags decide which calls are accepted.
 */
using System.Reflection;

namespace Dediviro.Initialization;

/// <summary>Starts the services one at a time and stops them in reverse, publishing each in the facade's property of its type.</summary>
/// <param name="coreClassType">The facade: a static class.</param>
sealed class CoreInitializer(Type coreClassType)
{
    Config.Config? config;
    ServicesFacadeConfigNode? servicesFacadeConfigNode;
    IRemoteConfigHandler? remoteConfigHandler;
    List<CoreServiceInitializer> coreServiceInitializers = [];

    public bool IsInitialized { get; private set; }
    public bool IsInitializing { get; private set; }
    public bool IsDeinitializing { get; private set; }

    /// <summary>
    /// The first read also loads the configuration and publishes it in the facade, so it may throw
    /// if the facade has no Config property.
    /// </summary>
    public ServicesFacadeConfigNode ServicesFacadeConfigNode =>
        servicesFacadeConfigNode ??= InitializeLocalConfig().Read<ServicesFacadeConfigNode>();

    /// <summary>
    /// Read-only properties are left out because SetValue would fail on them. The list is built
    /// once and kept for this instance.
    /// </summary>
    PropertyInfo[] CoreProperties =>
        field ??= [.. coreClassType.GetProperties(BindingFlags.Static | BindingFlags.Public).Where(property => property.CanWrite)];

    public Config.Config InitializeLocalConfig()
    {
        if (config is not null) return config;
        // The property is looked up before the file is loaded, so an unfit facade class is refused
        // before any configuration is cached.
        var property = CorePropertyFor(typeof(Config.Config)) ?? throw new ArgumentException($"Type '{coreClassType.FullName}' does not "
            + "contain public static Config property and as such is not fit to be treated as 'Core' class.");
        property.SetValue(null, config = ConfigTools.LoadConfig());
        return config;
    }

    /// <summary>A service is found as soon as it exists, which is before it has started.</summary>
    public T? GetService<T>() where T : class
    {
        // The list is empty until a start order exists, so null is the answer before that. When
        // several instances fit T, the one earliest in the start order wins.
        foreach (var service in coreServiceInitializers)
            if (service.ServiceInstance is T found) return found;
        return null;
    }

    public void Initialize(Action<bool> callback)
    {
        // A refused call only logs. Its callback is not invoked, so a caller must not wait for it.
        if (IsInitialized || IsInitializing)
        {
            Log.Warning(IsInitialized
                ? "Core is already initialized. Cannot initialize it again until it's deinitialized."
                : "Core is in process of initialization. Cannot Initialize it again until current initialization process fails "
                    + "or until it's deinitialized.");
            return;
        }

        IsInitializing = true;
        PublishHandler(ReflectionUtility.CreateInstance<IRemoteConfigHandler>(ServicesFacadeConfigNode.remoteConfigHandlerTypeName));
        // Both sides must agree to wait: the handler has to be awaitable and the configuration has
        // to ask for it. In the other cases the handler gets no callback and the services start
        // right after it.
        bool waitsForHandler = remoteConfigHandler is { IsAwaitable: true } && ServicesFacadeConfigNode.waitForRemoteConfig;
        // Tells a failure of the handler from one of the services, which may start inside the
        // handler's own call. Once they have started, the exception filter lets the error through,
        // since starting them a second time would be wrong.
        bool haveServicesStarted = false;
        try
        {
            remoteConfigHandler?.Initialize(waitsForHandler ? StartServices : null);
        }
        catch (Exception error) when (!haveServicesStarted)
        {
            // Like a handler that is not there, one that cannot start holds nothing back. Were the services to wait for it,
            // a stored patch that breaks it would keep the game from starting ever again.
            Log.ErrorFormat("The remote configuration handler cannot start, and the services start without it.\n{0}", error);
            waitsForHandler = false;
        }

        if (waitsForHandler)
        {
            PumpUntilServicesExist();
            return;
        }
        StartServices();
        // The plugins service is found here by its existence alone; with asynchronous services the
        // start may still be under way.
        if (GetService<IPluginsService>() is { } plugins && !ConfigTools.IsHashValid)
            plugins.Tracking.LogEvent("core_config_hash_mismatch");

        void StartServices()
        {
            haveServicesStarted = true;
            InitializeServices(callback);
        }
    }

    public void Deinitialize(bool clearServiceInstances, Action callback)
    {
        if (!IsInitialized || IsDeinitializing)
        {
            Log.Warning(IsInitialized
                ? "Core is being deinitialized. Cannot start another deinitialization process until current one is finished."
                : "Cannot start deinitialization process until Core is initialized.");
            // Unlike a refused start, a refused stop still calls back, so whoever waits for the
            // stop can go on.
            callback();
            return;
        }

        IsDeinitializing = true;
        Log.InfoFormat("Deinitializing Core class of type '{0}'", coreClassType);
        // Begins at the last service, so those that others depend on stop after their dependents.
        // With three services the indexes run 2, 1, 0, and -1 ends the walk.
        DeinitializeSequential(coreServiceInitializers.Count - 1, () =>
        {
            OnDeinitialized(clearServiceInstances);
            callback();
        });
    }

    PropertyInfo? CorePropertyFor(Type type) => Array.Find(CoreProperties, property => property.PropertyType == type);

    /// <summary>
    /// The field is assigned inside the argument of a conditional call, so it changes only when the
    /// facade has a writable property of the handler's type.
    /// </summary>
    void PublishHandler(IRemoteConfigHandler? handler) =>
        CorePropertyFor(typeof(IRemoteConfigHandler))?.SetValue(null, remoteConfigHandler = handler);

    /// <summary>The handler hears of its fetch through the main-thread queue, and the service that pumps that has not started.</summary>
    void PumpUntilServicesExist() => Run.Current.MainThread.Post(() =>
    {
        // The chain of posts ends when the start is over, whether well or badly, or when the host
        // service has started. Until then each pass posts the next.
        if (!IsInitializing || GetService<IEngineHostService>()?.IsInitialized == true) return;
        ThreadUtility.InvokeAwaitingCallbacks();
        PumpUntilServicesExist();
    });

    void InitializeServices(Action<bool> callback)
    {
        // Exceptions gets its settings before planning and creation, because both can report
        // errors through it.
        Exceptions.Initialize(InitializeLocalConfig().GetPropertyTree(DiagnosticsConfig.ConfigKey));
        if (new ServicePlanner(InitializeLocalConfig()).StartOrder() is not { } order)
        {
            // Without an order no instance has been made yet, so there is nothing to undo.
            OnInitializationFinished(false, callback);
            return;
        }

        // Set before the instances are made, so that GetService finds one from a constructor that
        // runs later in the loop.
        coreServiceInitializers = order;
        // All instances are made and published before the first one starts, so a starting service
        // can already reach those that come after it.
        foreach (var service in order)
        {
            service.CorePropertyInfo = CorePropertyFor(service.ServiceIdentifyingType);
            service.CreateServiceInstance();
        }
        InitializeSequential(0, callback);
    }

    void InitializeSequential(int index, Action<bool> callback)
    {
        // An index equal to the count means that the last service has answered. An empty list
        // therefore succeeds at once.
        if (index == coreServiceInitializers.Count)
        {
            OnInitializationFinished(true, callback);
            return;
        }

        var service = coreServiceInitializers[index];
        // The next service starts only from this callback. Synchronous services nest their calls
        // here, while an asynchronous one resumes the chain when its event comes.
        service.InitializeService(succeeded =>
        {
            Log.InfoFormat("Initialize service of type '{0}'", service.ServiceType);
            if (succeeded || !IsFailureFatal(service))
            {
                InitializeSequential(index + 1, callback);
                return;
            }
            Log.ErrorFormat("Core initialization failed. Service that failed to initialize is '{0}'", service.ServiceType);
            OnInitializationFinished(false, callback);
        });
    }

    /// <summary>
    /// A failure stops the start only if the service's attribute says so and its full class name is
    /// not on the ignored list. A null list ignores nothing.
    /// </summary>
    bool IsFailureFatal(CoreServiceInitializer service) => service.FailCoreInitializationOnServiceInitializationFail
        && ServicesFacadeConfigNode.ignoredInitializationFailureTypes?.Contains(service.ServiceType?.FullName) != true;

    void OnInitializationFinished(bool result, Action<bool> callback)
    {
        Log.InfoFormat("'{0}' initialization finished with {1}.", coreClassType.Name, result ? "success" : "failure");
        (IsInitializing, IsInitialized) = (false, result);

        // A better patch is fetched only after a start, so one that prevents the start would prevent it for good.
        if (!result) ConfigTools.DropStoredPatch();
        // The flags are already set here, so the callback sees IsInitialized as the result and may
        // begin a stop.
        callback(result);
    }

    void DeinitializeSequential(int index, Action callback)
    {
        if (index >= 0)
        {
            Log.InfoFormat("Deinitialize service of type '{0}'", coreServiceInitializers[index].ServiceType);
            coreServiceInitializers[index].DeinitializeService(() => DeinitializeSequential(index - 1, callback));
        }
        else if (remoteConfigHandler is not null)
        {
            // The handler stops after the services, and the remaining cleanup waits for its
            // callback.
            remoteConfigHandler.Deinitialize(callback);
        }
        else
        {
            callback();
        }
    }

    void OnDeinitialized(bool clearServiceInstances)
    {
        PublishHandler(null);
        // Has to come before the list is replaced below. Without clearing, GetService no longer
        // finds the instances, but the facade's properties still hold them.
        if (clearServiceInstances) coreServiceInitializers.ForEach(service => service.ClearServiceInstance());
        Exceptions.Deinitialize();
        config?.ClearWeakReferences();
        (config, servicesFacadeConfigNode, coreServiceInitializers) = (null, null, []);
        (IsInitialized, IsDeinitializing) = (false, false);
    }
}
