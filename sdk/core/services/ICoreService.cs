namespace Dediviro;

/// <summary>Only the core calls these.</summary>
public interface ICoreServiceBase
{
    bool IsInitialized { get; }

    void Initialize();

    void Deinitialize();
}

/// <summary>What the core discovers, starts and stops.</summary>
public interface ICoreService : ICoreServiceBase;

/// <summary>A service whose start and stop end when it says so.</summary>
public interface IAsyncCoreService
{
    event Action? WillInitialize;
    event Action? InitializationSucceeded;
    event Action? InitializationFailed;
    event Action? WillDeinitialize;
    event Action? Deinitialized;
}

static class ServiceWarnings
{
    public static void AlreadyInitialized(ICoreService service) =>
        Log.WarningFormat("Cannot initialize service of type '{0}'. It's already initialized.", service.GetType().FullName);

    public static void NotInitialized(ICoreService service) =>
        Log.WarningFormat("Cannot deinitialize service of type '{0}'. It is not initialized.", service.GetType().FullName);
}
