namespace Mittenvale.Platform;

/// <summary>The Firebase analytics plugin. It calls its listener on a thread of its own.</summary>
public interface IAnalyticsPlugin
{
    void SetEngineProxyListener(IListener listener);

    /// <summary>The answer comes through the listener.</summary>
    void GetAppInstanceId();

    /// <param name="bundle">Each value is an int, a long, a float, a double, a text, a bool or none.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object?>? bundle = null);

    void SetConsent(bool granted);

    void SetUserId(string id);

    void SetUserProperty(string name, string value);

    interface IListener
    {
        void AppInstanceIdReceived(string id);
    }
}
