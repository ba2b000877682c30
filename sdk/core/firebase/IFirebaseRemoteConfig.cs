using Dediviro.Initialization;

namespace Dediviro.Firebase;

/// <summary>What the remote-configuration service and its platform bridge both offer. Events are raised on the main thread.</summary>
public interface IRemoteParameterSource
{
    event Action? FirebaseRemoteConfigInitializedSuccessful;
    event Action<IReadOnlyDictionary<string, string>>? RemoteConfigLoadingSucceeded;
    event Action? RemoteConfigLoadingFailed;

    bool IsRemoteConfigInitialized { get; }

    /// <summary>There is at least one parameter.</summary>
    bool IsRemoteConfigLoaded { get; }

    /// <summary>The live map: each successful fetch replaces its content.</summary>
    IReadOnlyDictionary<string, string> RemoteConfig { get; }

    void FetchRemoteConfig();
}

/// <summary>A platform's bridge to remote configuration. The first that discovery finds is used.</summary>
public interface IFirebaseRemoteConfig : IRemoteParameterSource, ICoreServiceBase;

[ServiceIdentifyingType]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IFirebaseRemoteConfigService : IRemoteParameterSource, ICoreService;
