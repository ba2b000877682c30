/*
 * Offers the platform's remote-configuration bridge as a core service that starts after the
 * analytics service. It keeps no state of its own: events, flags and the parameter map all come
 * from the bridge, which the remote-configuration handler shares.
 */
namespace Dediviro.Firebase;

[RequiredServices(typeof(IFirebaseService))]
public sealed class FirebaseRemoteConfigService : CoreService, IFirebaseRemoteConfigService
{
    readonly IFirebaseRemoteConfig bridge = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;

    public event Action? FirebaseRemoteConfigInitializedSuccessful
    {
        // Listeners are attached to the bridge itself, so they also hear of fetches that the
        // handler started.
        add => bridge.FirebaseRemoteConfigInitializedSuccessful += value;
        remove => bridge.FirebaseRemoteConfigInitializedSuccessful -= value;
    }

    public event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded
    {
        add => bridge.RemoteConfigLoadingSucceeded += value;
        remove => bridge.RemoteConfigLoadingSucceeded -= value;
    }

    public event Action? RemoteConfigLoadingFailed
    {
        add => bridge.RemoteConfigLoadingFailed += value;
        remove => bridge.RemoteConfigLoadingFailed -= value;
    }

    public bool IsRemoteConfigInitialized => bridge.IsRemoteConfigInitialized;
    public bool IsRemoteConfigLoaded => bridge.IsRemoteConfigLoaded;
    public IReadOnlyDictionary<string, string> RemoteConfig => bridge.RemoteConfig;

    public void FetchRemoteConfig() => bridge.FetchRemoteConfig();

    protected override void Initialize() => bridge.Initialize();

    /// <summary>
    /// This stops the shared bridge, so a fetch requested afterwards by any holder waits until the
    /// bridge is initialised again.
    /// </summary>
    protected override void Deinitialize() => bridge.Deinitialize();
}
