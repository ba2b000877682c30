/*
 * Records social network calls in analytics.jsonl and completes initialization on the main thread
 * after a simulated round trip. The other calls do not wait for that: they record whether or not
 * IsInitialized is set.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

sealed class SocialNetworkStandIn(Run run) : ISocialNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize(string appId, string locale, Action completed) => Latency.After(run, Latency.RoundTrip, () =>
    {
        // Set before completed runs, so that a callback which checks IsInitialized finds it true.
        IsInitialized = true;
        Record("start", ("locale", locale));
        completed();
    });

    /// <summary>
    /// The list becomes one text value: "A" and "B" are recorded as "A,B".
    /// </summary>
    public void SetDataProcessingOptions(IReadOnlyList<string> options) =>
        Record("set_data_processing", ("options", string.Join(',', options)));

    public void SetAudienceDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        Record("set_audience_data_processing", ("options", string.Join(',', options)), ("country", country), ("state", state));

    public void SetAdvertiserTracking(bool isEnabled) => Record("set_advertiser_tracking", ("enabled", isEnabled));

    public void LogAppEvent(string name) => Record(name);

    public void LogPurchase(double amount, string currency) => Record("purchase", ("amount", amount), ("currency", currency));

    void Record(string name, params (string, object?)[] parameters) => AnalyticsFile.Append(run, "facebook", name, parameters);
}
