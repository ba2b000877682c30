using System.Globalization;

namespace Vantrel.QuickLane;

/// <summary>What this install has earned from ads, in US dollars. It tells the analytics services of each floor that it passes.</summary>
sealed class LifetimeRevenue
{
    const string Key = "QL_LIFETIME_REVENUE";

    /// <summary>The social network's floors below this index lie one purchase apart, so each is also signalled as a purchase.</summary>
    const int MaxFbEventFloor = 11;
    const double PurchaseDollars = 0.1;

    static readonly double[] RevenueFloors = [0.1, 0.2, 0.3, 0.4, 0.5, 1, 2];
    static readonly double[] FbImpressionFloors =
        [0, 0.1, 0.2, 0.3, 0.4, 0.5, 0.6, 0.7, 0.8, 0.9, 1, 1.5, 2, 2.5, 3, 3.5, 4, 4.5, 5, 10, 20, 50];

    readonly Preferences preferences;
    double lifetimeRevenue;

    /// <summary>The next floor to pass. Each run begins at the first again; Firebase hears of each only once all the same.</summary>
    int actualFloor;

    /// <summary>The last floor that the social network was told of.</summary>
    int actualFbFloor;

    public LifetimeRevenue(Preferences preferences)
    {
        this.preferences = preferences;
        bool isReadable = double.TryParse(preferences.GetString(Key), NumberStyles.Any, CultureInfo.InvariantCulture, out double stored);
        lifetimeRevenue = isReadable && double.IsFinite(stored) ? stored : 0;
        actualFbFloor = FbImpressionFloors.Skip(1).Count(floor => floor <= lifetimeRevenue);
    }

    public void Add(double revenue)
    {
        lifetimeRevenue += revenue;
        ConversionReporter.Instance?.UpdateConversionValue(lifetimeRevenue);
        while (actualFloor < RevenueFloors.Length && lifetimeRevenue > RevenueFloors[actualFloor])
            ReportFloor(RevenueFloors[actualFloor++]);
        preferences.SetString(Key, lifetimeRevenue.ToString(CultureInfo.InvariantCulture));

        if (Services.RemoteConfig is not { IsRemoteConfigLoaded: true }) return;
        while (actualFbFloor + 1 < FbImpressionFloors.Length && lifetimeRevenue >= FbImpressionFloors[actualFbFloor + 1])
            ReportSocialFloor(++actualFbFloor);
    }

    static void ReportFloor(double floor)
    {
        string name = "ad_revenue_over_" + NameOf(floor, "G");
        Services.Firebase?.LogEventOnce(name);
        if (QLSDK.GetRemoteParameter("AF_TRACKING_IMPRESSION").IsTrueInAnyCase) Services.Attribution.SendEvent(name);
    }

    static void ReportSocialFloor(int index)
    {
        var social = Services.Social;
        social.LogAppEvent($"ad_revenue_{NameOf(FbImpressionFloors[index], "F2")}_usd");
        bool signalsPurchases = QLSDK.GetRemoteParameter("FB_TRACKING_IMPRESSION").IsTrueInAnyCase && social.IsInitialized;
        if (!signalsPurchases || index >= MaxFbEventFloor) return;
        social.LogPurchase(PurchaseDollars, "USD");
        Log.Info("AdImpressionTracker :: SentImpressionToFacebook :: Log :: Purchase 0.1$");
    }

    static string NameOf(double floor, string format) => floor.ToString(format, CultureInfo.InvariantCulture).Replace('.', '_');
}
