/*
 * Writes analytics events to analytics.jsonl unless consent is refused. The user id and user
 * properties go through LogEvent, so its check of isRefused covers them too, whereas SetConsent
 * appends directly and is recorded either way.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>Records nothing but the refusal itself while consent is refused.</summary>
sealed class FirebaseAnalyticsStandIn(Run run) : IAnalyticsPlugin
{
    const string Service = "firebase";

    readonly KeptId appInstanceId = new(run, "app-instance-id.txt");
    IAnalyticsPlugin.IListener? listener;
    /// <summary>
    /// Starts as false, so events are recorded until SetConsent(false), and again after a later
    /// grant. It is checked at the call: lines already posted are still written.
    /// </summary>
    bool isRefused;

    public void SetEngineProxyListener(IAnalyticsPlugin.IListener listener) => this.listener = listener;

    public void GetAppInstanceId() => PluginThread.Post(run, () => listener?.AppInstanceIdReceived(appInstanceId.Value));

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? bundle = null)
    {
        if (!isRefused) AnalyticsFile.Append(run, Service, name, bundle);
    }

    public void SetConsent(bool granted)
    {
        isRefused = !granted;
        AnalyticsFile.Append(run, Service, "set_consent", new Dictionary<string, object?> { ["granted"] = granted });
    }

    public void SetUserId(string id) => LogEvent("set_user_id", new Dictionary<string, object?> { ["id"] = id });

    public void SetUserProperty(string name, string value) =>
        LogEvent("set_user_property", new Dictionary<string, object?> { [name] = value });
}
