namespace Vantrel.QuickLane;

// What the network pays for each ad it shows: the install's records, Firebase and attribution hear of it.
public sealed partial class IronSourceProvider
{
    const string Currency = "USD";

    /// <summary>On any thread.</summary>
    void OnImpressionDataReady(ImpressionData impression)
    {
        if (impression.Revenue is not { } revenue) return;

        // The switch is read over there too, since a fetch refills the remote parameters on the main thread.
        ThreadUtility.ExecuteOnMainThread(() =>
        {
            if (!QLSDK.GetParameter("QLSDK_DISABLE_SENDING_IMPRESSION_DATA_IS").IsTrue)
                impressionTracker?.TrackImpression(impression.Fields, AdMediationName, revenue);
        });
        Services.Firebase?.LogEvent("ad_impression", new Dictionary<string, object?>
        {
            ["ad_platform"] = "ironSource",
            ["ad_source"] = impression.AdNetwork,
            ["ad_format"] = impression.AdUnit,
            ["ad_unit_name"] = impression.Placement,
            ["currency"] = Currency,
            ["value"] = revenue,
        });
        Services.Attribution.LogAdRevenue(impression.AdNetwork, AdMediationName, revenue, Currency,
            new Dictionary<string, string> { ["ad_format"] = impression.AdUnit, ["ad_unit_name"] = impression.InstanceName });
    }
}
