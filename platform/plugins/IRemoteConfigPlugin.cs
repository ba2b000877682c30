namespace Mittenvale.Platform;

/// <summary>The Firebase remote-configuration plugin. It calls its listener on a thread of its own.</summary>
public interface IRemoteConfigPlugin
{
    void SetEngineProxyListener(IListener listener);

    void Initialize(long minimumFetchIntervalSeconds);

    void Fetch();

    /// <summary>What the last successful fetch brought.</summary>
    IReadOnlyDictionary<string, string> GetConfigEntries();

    interface IListener
    {
        void InitializeSucceeded();

        void FetchSucceeded();

        void FetchFailed();
    }
}
