using Vantrel.QuickLane;

namespace Mittenvale.Tests;

/// <summary>What the analytics services hear as an install's ad revenue grows past its floors.</summary>
public sealed class AdRevenueTests
{
    [Theory]
    [InlineData(0.15, "firebase ad_revenue_over_0_1, facebook ad_revenue_0_10_usd, facebook purchase")]
    [InlineData(0.1, "facebook ad_revenue_0_10_usd, facebook purchase")]  // only the social network's floors count one reached
    [InlineData(1.6, "firebase ad_revenue_over_0_1, firebase ad_revenue_over_0_2, firebase ad_revenue_over_0_3, "
        + "firebase ad_revenue_over_0_4, firebase ad_revenue_over_0_5, firebase ad_revenue_over_1, "
        + "facebook ad_revenue_0_10_usd, facebook purchase, facebook ad_revenue_0_20_usd, facebook purchase, "
        + "facebook ad_revenue_0_30_usd, facebook purchase, facebook ad_revenue_0_40_usd, facebook purchase, "
        + "facebook ad_revenue_0_50_usd, facebook purchase, facebook ad_revenue_0_60_usd, facebook purchase, "
        + "facebook ad_revenue_0_70_usd, facebook purchase, facebook ad_revenue_0_80_usd, facebook purchase, "
        + "facebook ad_revenue_0_90_usd, facebook purchase, facebook ad_revenue_1_00_usd, facebook purchase, "
        + "facebook ad_revenue_1_50_usd")]  // beyond 1 USD a floor is no longer a purchase
    public void Each_floor_is_told_once_as_the_revenue_passes_it(double revenue, string told)
    {
        const string Remote = """{"FB_TRACKING_IMPRESSION": "TRUE"}""";
        string[] expected = told.Split(", ");
        using var data = new TemporaryFolder();
        using (var ads = new AdsRun(Remote, data: data).Ready())
        {
            Track(ads, revenue);
            ads.Game.StepUntil(() => Floors(ads).Length >= expected.Length);
        }

        // The next run begins below the floors again, but each was told once for the install.
        using var next = new AdsRun(Remote, data: data).Ready();
        Track(next, revenue: 0);
        next.Game.Play(0.5f);
        Assert.Equal(expected, Floors(next));
    }

    static void Track(AdsRun ads, double? revenue) => ads.Run.Running<AdImpressionTracker>().Latest!
        .TrackImpression(new Dictionary<string, object?>(), IronSourceProvider.AdMediationName, revenue);

    static string[] Floors(AdsRun ads) => [.. ads.Analytics.Where(line => line.Contains("ad_revenue_") || line.EndsWith(" purchase"))];
}
