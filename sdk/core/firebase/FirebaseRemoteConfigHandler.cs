using Dediviro.Firebase.Configuration;
using Dediviro.Initialization;

namespace Dediviro.Firebase;

/// <summary>
/// Fetches the remote parameters and applies the patch that one of them carries: before any service starts when the
/// configuration says to wait, and otherwise once the core has started.
/// </summary>
public sealed class FirebaseRemoteConfigHandler : IRemoteConfigHandler
{
    const string EmptyKey = "Core remote config key is empty in Firebase Remote Config Config Node. Cannot download remote diff.";

    readonly IFirebase firebase = FirebaseWrapper.Firebase;
    readonly IFirebaseRemoteConfig firebaseRemoteConfig = FirebaseRemoteConfigWrapper.FirebaseRemoteConfig;
    string coreDiffKey = "";
    Action? coreConfigPatchingCompletedCallback;

    public bool IsAwaitable => true;

    public static void ApplyPatchFromRemoteConfig(string? patch)
    {
        if (!string.IsNullOrEmpty(patch)) ConfigTools.ApplyPatch(patch, permanent: true);
    }

    public void Initialize(Action? configDownloadedCallback)
    {
        coreConfigPatchingCompletedCallback = configDownloadedCallback;
        coreDiffKey = Core.Config.Read<FirebaseRemoteConfigConfigNode>().coreDiffKey ?? "";
        bool isAwaited = Core.Config.Read<ServicesFacadeConfigNode>().waitForRemoteConfig;
        if (coreDiffKey == "")
        {
            // A start that waits must not go on as though there were no patch to wait for, unless errors are only to be logged.
            if (isAwaited) Exceptions.Throw(new InvalidOperationException(EmptyKey));
            else Log.Warning(EmptyKey);
            Finish();
        }
        else if (isAwaited)
        {
            Log.Info("Waiting for config.");
            firebase.Initialize();
            firebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessful += Fetch;
            firebaseRemoteConfig.Initialize();

            // After a start that failed, the client is ready already and will not say so again.
            if (firebaseRemoteConfig.IsRemoteConfigInitialized) Fetch();
        }
        else if (Core.IsInitialized)
        {
            Fetch();
        }
        else
        {
            Core.InitializationSucceeded += Fetch;
        }
    }

    public void Deinitialize(Action? callback)
    {
        StopListening();
        callback?.Invoke();
    }

    void Fetch()
    {
        StopListening();
        firebaseRemoteConfig.RemoteConfigLoadingSucceeded += OnLoaded;
        firebaseRemoteConfig.RemoteConfigLoadingFailed += OnFailed;
        Log.Info("Fetching remote config.");
        firebaseRemoteConfig.FetchRemoteConfig();
    }

    void OnLoaded(IReadOnlyDictionary<string, string> parameters)
    {
        if (parameters.TryGetValue(coreDiffKey, out string? patch))
        {
            ApplyPatchFromRemoteConfig(patch);
            Log.Info("Core Config patched with remote diff from Firebase Remote Config.");
        }
        else
        {
            Log.Warning("Cannot apply remote diff from Firebase Remote Config. No Core Config diff with key: " + coreDiffKey);
        }
        Finish();
    }

    void OnFailed()
    {
        Log.Error("Downloading Firebase Remote Config failed.");
        Finish();
    }

    void Finish()
    {
        StopListening();
        coreConfigPatchingCompletedCallback?.Invoke();
    }

    void StopListening()
    {
        Core.InitializationSucceeded -= Fetch;
        firebaseRemoteConfig.FirebaseRemoteConfigInitializedSuccessful -= Fetch;
        firebaseRemoteConfig.RemoteConfigLoadingSucceeded -= OnLoaded;
        firebaseRemoteConfig.RemoteConfigLoadingFailed -= OnFailed;
    }
}
