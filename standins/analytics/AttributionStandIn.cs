/*
 * Records each attribution call in analytics.jsonl and plays the service's answers back on the
 * main thread after a simulated round trip. Start answers the listener that Initialize stored,
 * while AttributeAndOpenStore answers the one passed to it.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>No campaign leads to a desktop, so every install is an organic one.</summary>
sealed class AttributionStandIn(Run run) : IAttribution
{
    readonly KeptId deviceId = new(run, "attribution-id.txt");
    IAttribution.IListener? listener;

    public string DeviceId => deviceId.Value;

    public void Initialize(string devKey, IAttribution.IListener listener) => this.listener = listener;

    public void SetCustomerUserId(string id) => Record("set_customer_user_id", ("id", id));

    public void Start()
    {
        Record("start");
        // Connection and listener are both looked up when the answer is due, a quarter of a second
        // after the call. A connection lost in between therefore gives the failure, and without a
        // listener the answer is dropped.
        Latency.After(run, Latency.RoundTrip, () =>
        {
            if (run.Service<IReachability>().IsReachable) listener?.OnConversionDataSuccess("""{"af_status": "Organic"}""");
            else listener?.OnConversionDataFail("There is no connection.");
        });
    }

    public void StartAdRevenue() => Record("start_ad_revenue");

    public void SetAdditionalData(IReadOnlyDictionary<string, string> data) => Record("set_additional_data", [.. Pairs(data)]);

    public void SendEvent(string name) => Record(name);

    public void LogAdRevenue(string network, string mediation, double revenue, string currency, IReadOnlyDictionary<string, string> extras)
    {
        (string, object?)[] payment = [("network", network), ("mediation", mediation), ("revenue", revenue), ("currency", currency)];
        // The extras share one dictionary with the four pairs above, so their keys must differ
        // from those: a second "revenue" makes ToDictionary throw in AnalyticsFile.Append.
        Record("ad_revenue", [.. payment, .. Pairs(extras)]);
    }

    public void AttributeAndOpenStore(
        string appId, string campaign, IReadOnlyDictionary<string, string> parameters, IAttribution.IListener listener)
    {
        Record("open_store", [("app", appId), ("campaign", campaign), .. Pairs(parameters)]);
        // Escaping keeps the whole identifier inside the id parameter: "a&b" becomes "a%26b".
        string link = "market://details?id=" + Uri.EscapeDataString(appId);
        Latency.After(run, Latency.RoundTrip, () => listener.OnOpenStoreLinkGenerated(link));
    }

    /// <summary>The token is a secret, so only its coming is recorded.</summary>
    public void SetUninstallToken(string token) => Record("set_uninstall_token");

    /// <summary>
    /// The cast is needed because a sequence of (string, string) tuples does not convert to one of
    /// (string, object?).
    /// </summary>
    static IEnumerable<(string, object?)> Pairs(IReadOnlyDictionary<string, string> map) =>
        map.Select(entry => (entry.Key, (object?)entry.Value));

    void Record(string name, params (string, object?)[] parameters) => AnalyticsFile.Append(run, "appsflyer", name, parameters);
}
