/*
 * Fetches remote parameters through the Android plugin and keeps them in one map that callers read
 * live. Initialize starts the plugin, whose answers arrive through the native proxy and are moved
 * to the main thread before they change any state here. Readiness comes with the plugin's answer,
 * not with the return of Initialize. Each answer first updates the state and then raises its
 * event, so listeners see the new values.
 */
namespace Dediviro.Firebase.Android;

/// <summary>A fetch that is asked for before the plugin is ready waits until it is.</summary>
public sealed class AndroidFirebaseRemoteConfig : IFirebaseRemoteConfig
{
    const long MinimumFetchInterval = 3600;

    readonly Dictionary<string, string> remoteConfig = [];
    IRemoteConfigPlugin? plugin;
    bool isFetchWaiting;

    public event Action? FirebaseRemoteConfigInitializedSuccessful;
    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    public event Action? RemoteConfigLoadingFailed;

    public bool IsInitialized { get; private set; }
    public bool IsRemoteConfigInitialized => IsInitialized;
    /// <summary>
    /// A fetch that succeeds with no entries leaves this false, although
    /// RemoteConfigLoadingSucceeded is raised.
    /// </summary>
    public bool IsRemoteConfigLoaded => remoteConfig.Count > 0;
    public IReadOnlyDictionary<string, string> RemoteConfig => remoteConfig;

    public void Initialize()
    {
        if (plugin is not null) return;
        plugin = Run.Current.Service<IRemoteConfigPlugin>();
        plugin.SetEngineProxyListener(new AndroidFirebaseRemoteConfigNativeProxy(this));
        plugin.Initialize(MinimumFetchInterval);
    }

    /// <summary>
    /// Dropping the plugin lets Initialize run again and makes late answers do nothing. Parameters
    /// that were already loaded stay readable.
    /// </summary>
    public void Deinitialize() => (IsInitialized, isFetchWaiting, plugin) = (false, false, null);

    public void FetchRemoteConfig()
    {
        // Several early requests collapse into one waiting fetch, and a fetch that goes through
        // clears the flag.
        isFetchWaiting = !IsInitialized;
        if (isFetchWaiting) return;
        Trace(nameof(FetchRemoteConfig));
        plugin?.Fetch();
    }

    internal void OnFirebaseRemoteConfigInitializedSuccessful()
    {
        if (plugin is null) return;
        // This is set before the event, so a listener that fetches goes straight through. Its
        // fetch also clears isFetchWaiting, which keeps the check below from fetching a second
        // time.
        IsInitialized = true;
        Trace(nameof(OnFirebaseRemoteConfigInitializedSuccessful));
        Run.Current.Journal.Guard(FirebaseRemoteConfigInitializedSuccessful);
        if (isFetchWaiting) FetchRemoteConfig();
    }

    internal void OnFetchSucceeded()
    {
        if (plugin is null) return;
        Trace(nameof(OnFetchSucceeded));
        Trace("GetRemoteConfigData");
        // The map is refilled in place, because callers may hold it through RemoteConfig. Keys
        // that are missing from the new answer disappear.
        remoteConfig.Clear();
        foreach (var (key, value) in plugin.GetConfigEntries()) remoteConfig[key] = value;
        Trace("OnFirebaseRemoteConfigFetchedSuccessful");
        Run.Current.Journal.Guard(RemoteConfigLoadingSucceeded, RemoteConfig);
    }

    internal void OnFetchFailed()
    {
        if (plugin is null) return;
        Trace(nameof(OnFetchFailed));
        Trace("OnFirebaseRemoteConfigFetchFailed");
        Run.Current.Journal.Guard(RemoteConfigLoadingFailed);
    }

    static void Trace(string step) => Log.InfoFormat("{0} {1}.", nameof(AndroidFirebaseRemoteConfig), step);
}

sealed class AndroidFirebaseRemoteConfigNativeProxy(AndroidFirebaseRemoteConfig handler) : IRemoteConfigPlugin.IListener
{
    public void InitializeSucceeded() => ThreadUtility.ExecuteOnMainThread(handler.OnFirebaseRemoteConfigInitializedSuccessful);

    public void FetchSucceeded() => ThreadUtility.ExecuteOnMainThread(handler.OnFetchSucceeded);

    public void FetchFailed() => ThreadUtility.ExecuteOnMainThread(handler.OnFetchFailed);
}
