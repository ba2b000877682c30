/*
 * Holds what the start-up knows of one service: its types, its needs as read from attributes, its
 * instance and its state. CreateServiceInstance makes and publishes the instance,
 * InitializeService starts it and DeinitializeService stops it, in that order. Synchronous and
 * asynchronous services both report through OnInitialized and OnDeinitialized, the first kind
 * right after the call and the second from its events. The caller's callback waits in a field
 * until then and is taken out when used.
 */
using System.Reflection;

namespace Dediviro.Initialization;

/// <summary>Carries one service through its making, its start and its stop.</summary>
abstract class CoreServiceInitializer(Type serviceIdentifyingType, Type? serviceType)
{
    Action<bool>? initializeCallback;
    Action? deinitializeCallback;

    /// <summary>The type by which other services know this one.</summary>
    public Type ServiceIdentifyingType => serviceIdentifyingType;

    /// <summary>The implementing class, if there is one.</summary>
    public Type? ServiceType => serviceType;

    public bool CanCreateInstance => serviceType is not null;
    public ICoreService? ServiceInstance { get; private set; }
    public bool IsServiceInitialized { get; private set; }

    /// <summary>The facade's property that receives the instance, if any.</summary>
    public PropertyInfo? CorePropertyInfo { get; set; }

    /// <summary>None when the class does not say. A name that is no type gives a null.</summary>
    public IReadOnlyList<Type?>? RequiredServices { get; } = Resolve(
        serviceType?.GetCustomAttribute<RequiredServicesAttribute>()?.RequiredServicesTypeNames
        ?? serviceType?.GetCustomAttribute<RequiredModulesAttribute>()?.RequiredModulesTypeNames);

    /// <inheritdoc cref="RequiredServices"/>
    public IReadOnlyList<Type?>? InitializeAfterServices { get; } = Resolve(
        serviceType?.GetCustomAttribute<InitializeAfterServicesAttribute>()?.ServicesTypeNames
        ?? serviceType?.GetCustomAttribute<InitializeAfterModulesAttribute>()?.ModulesTypeNames);

    /// <summary>
    /// Without the attribute a failure is not fatal, and the core goes on to the next service.
    /// </summary>
    public bool FailCoreInitializationOnServiceInitializationFail =>
        ServiceInitializationConfiguration?.FailCoreInitializationOnServiceInitializationFail ?? false;

    /// <summary>
    /// An attribute on the identifying type wins over one on the implementing class.
    /// </summary>
    ServiceInitializationConfigurationAttribute? ServiceInitializationConfiguration =>
        serviceIdentifyingType.GetCustomAttribute<ServiceInitializationConfigurationAttribute>()
        ?? serviceType?.GetCustomAttribute<ServiceInitializationConfigurationAttribute>();

    /// <summary>Whether this is a service that another one names. An obsolete type also stands for its relatives.</summary>
    public bool Matches(Type? named) => named is not null && (named == serviceType || named == serviceIdentifyingType
        || (named.Has<ObsoleteAttribute>() && AreRelated(named, serviceIdentifyingType)));

    public void CreateServiceInstance()
    {
        // An instance that was kept from before is used again, so its events are not subscribed
        // twice.
        if (ServiceInstance is not null || serviceType is null) return;
        // The configured class was looked up without regard to the interface, so the fit is
        // checked here. If the report returns, there is no instance, and InitializeService later
        // answers false.
        if (!serviceType.IsAssignableTo(serviceIdentifyingType))
        {
            Exceptions.Throw(new InvalidOperationException(
                $"'{serviceType}' is not an implementation of '{serviceIdentifyingType}'. Invalid 'Services Facade Config'."));
            return;
        }

        ServiceInstance = (ICoreService)ReflectionUtility.CreateInstance(serviceType);
        if (ServiceInstance is IAsyncCoreService asyncService)
        {
            asyncService.InitializationSucceeded += () => OnInitialized(true);
            asyncService.InitializationFailed += () => OnInitialized(false);
            asyncService.Deinitialized += OnDeinitialized;
        }
        // The facade shows the instance before it has started, so readers who need a running
        // service must check its state.
        CorePropertyInfo?.SetValue(null, ServiceInstance);
    }

    public void InitializeService(Action<bool> callback)
    {
        // Answers at once with the present state: true for a service already started, false for
        // one without an instance.
        if (IsServiceInitialized || ServiceInstance is null)
        {
            callback(IsServiceInitialized);
            return;
        }

        initializeCallback = callback;
        bool isAsync = ServiceInstance is IAsyncCoreService;
        Log.InfoFormat(isAsync ? "Will initialize service asynchronously: {0}" : "Will initialize service synchronously: {0}",
            serviceIdentifyingType.Name);
        // The filter catches only while the callback is still waiting. Once the service has
        // answered, an exception may stem from the services started inside that callback, and it
        // passes through instead of counting as this one's failure.
        try
        {
            ServiceInstance.Initialize();
        }
        catch (Exception error) when (initializeCallback is not null)
        {
            // A start that throws has failed. Were the start-up not told, the core would be starting for good.
            Log.ErrorFormat("Service of type '{0}' failed to initialize:\n{1}", serviceType, error);
            OnInitialized(false);
            return;
        }
        // A synchronous service tells its result by IsInitialized once the call returns. An
        // asynchronous one may still be working, so its events give the answer.
        if (!isAsync) OnInitialized(ServiceInstance.IsInitialized);
    }

    public void DeinitializeService(Action callback)
    {
        // Stored before the call, because an asynchronous service may raise Deinitialized while
        // still inside it. With no instance the stop is answered at once.
        deinitializeCallback = callback;
        bool isAsync = ServiceInstance is IAsyncCoreService;
        ServiceInstance?.Deinitialize();
        if (!isAsync) OnDeinitialized();
    }

    public void ClearServiceInstance()
    {
        ServiceInstance = null;
        CorePropertyInfo?.SetValue(null, null);
    }

    public override string ToString() => $"{serviceType?.Name} - {base.ToString()}";

    /// <summary>
    /// Either direction counts, so an obsolete type stands for its bases as well as for what
    /// derives from it.
    /// </summary>
    static bool AreRelated(Type one, Type other) => one.IsAssignableTo(other) || other.IsAssignableTo(one);

    /// <summary>
    /// No attribute gives null, which ServicePlanner treats differently from an empty list. An
    /// unknown name stays in the list as null, so a missing requirement is still noticed.
    /// </summary>
    static Type?[]? Resolve(IReadOnlyList<string>? names) => names?.Select(ReflectionUtility.GetTypeIncludingFormerNames).ToArray();

    void OnInitialized(bool succeeded)
    {
        IsServiceInitialized = succeeded;
        // The callback is taken out before it runs, so a service that reports twice moves the
        // start-up on only once. The state above still follows the latest report.
        Interlocked.Exchange(ref initializeCallback, null)?.Invoke(succeeded);
    }

    void OnDeinitialized()
    {
        IsServiceInitialized = false;
        Interlocked.Exchange(ref deinitializeCallback, null)?.Invoke();
    }
}
