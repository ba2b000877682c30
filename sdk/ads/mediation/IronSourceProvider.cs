using System.Globalization;
using Dediviro.Privacy;

namespace Vantrel.QuickLane;

/// <summary>
/// Drives the mediation SDK, and gives its callbacks the timing that the mechanisms rely on. Until the SDK has started, nothing is
/// ready and nothing shows. Each format has a file of its own, and so do the impressions that the network pays for.
/// </summary>
public sealed partial class IronSourceProvider : Component, IAdsProvider
{
    public const string AdMediationName = "IronSource";

    /// <summary>A load that has had no answer for so many seconds no longer keeps another from starting.</summary>
    const float ResetAdsCacheTime = 5;

    const string CustomSegmentNamePrefix = "ironsource_custom_segment_name_", CustomSegmentValuePrefix = "ironsource_custom_segment_value_";
    const int CustomSegmentCount = 3;

    readonly IMediation sdk = Services.Mediation;
    AdImpressionTracker? impressionTracker;
    bool consent, interstitialCaching, ironSourceInitialized;

    public void SetConsent(bool granted) => consent = granted;

    public void Initialize(bool cachesInterstitials)
    {
        Log.Info("START Init IronSource");
        interstitialCaching = cachesInterstitials;
        string appKey = QLSDK.GetLocalParameter("IronSource_id");
        var adQuality = Run.Service<IAdQuality>();
        adQuality.Initialize(appKey);
        (impressionTracker = this.AddChild<AdImpressionTracker>()).Initialize();

        sdk.SegmentReceived += segment => Trace("onSegmentReceivedEvent", segment);
        sdk.SetSegment(BuildSegment());

        sdk.UsesClientSideCallbacks = true;
        sdk.ImpressionDataReady += OnImpressionDataReady;
        sdk.Started += CompleteIronSourceInitialization;
        Subscribe(sdk.Videos);
        Subscribe(sdk.Interstitials);
        Subscribe(sdk.Banners);

        if (consent) Services.Social.SetAudienceDataProcessingOptions([], country: 0, state: 0);
        adQuality.SetUserConsent(consent);
        sdk.SetConsent(consent);
        sdk.SetMetadata("do_not_sell", consent ? "false" : "true");

        sdk.SetUserId(Services.Attribution.DeviceId);
        if (QLSDK.GetParameter("IS_TEST_SUITE_ON").IsTrueInAnyCase) sdk.SetMetadata("is_test_suite", "enable");
        sdk.TracksNetworkState = true;
        sdk.Start(appKey);
        Log.Info("END Init IronSource");
    }

    protected override void OnAppPaused(bool isPaused) => sdk.SetPaused(isPaused);

    void CompleteIronSourceInitialization()
    {
        Trace(nameof(CompleteIronSourceInitialization));
        ironSourceInitialized = true;
        if (interstitialCaching) this.AtEndOfStep(LoadInterstitial);
    }

    Dictionary<string, string> BuildSegment()
    {
        Dictionary<string, string> segment = [];
        for (int n = 1; n <= CustomSegmentCount; n++)
        {
            string name = QLSDK.GetParameter(CustomSegmentNamePrefix + n), value = QLSDK.GetParameter(CustomSegmentValuePrefix + n);
            if (name != "" && value != "") segment[name] = value;
        }
        segment["RAMMemory"] = Services.Device.MemoryMegabytes.ToString(CultureInfo.InvariantCulture);
        if (Run.Preferences.Has(AppsFlyerProvider.AdSourceKey))
            segment["AdSource"] = string.Concat(Run.Preferences.GetString(AppsFlyerProvider.AdSourceKey).Split('-', '_', ' '));
        return segment;
    }

    /// <summary>Whether the SDK may be asked for ads yet. A missing consent is worth a warning, but holds up no ad.</summary>
    bool CanServe()
    {
        if (ironSourceInitialized) CheckConsent();
        return ironSourceInitialized;
    }

    static void CheckConsent()
    {
        if (!Services.IsGranted(ConsentType.AdvertisingIdentifier)) Log.Warning("Advertising identifier consent not granted!");
    }

    static bool IsRecent(float loadStartedAt) => Time.RealNow - loadStartedAt < ResetAdsCacheTime;

    static void Trace(string step) => Log.InfoFormat("IronSourceProvider :: {0}", step);

    static void Trace(string step, object detail) => Log.InfoFormat("IronSourceProvider :: {0} :: {1}", step, detail);
}
