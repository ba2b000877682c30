/*
 * Decides when attribution, the social network and the mediation adapter start. CheckProviders is
 * the hub: it runs after the core's start, on each consent change and when the social network is
 * ready, and its null checks and flags make repeated calls harmless. Ads take a longer path, from
 * StartAdsIfDue through the StartAds routine, with its optional waits, to StartAdapter, which
 * connects the adapter to the mechanisms made in Build.
 */
using Dediviro.Privacy;

namespace Vantrel.QuickLane;

// When each outside party may start: attribution once the player has answered, and the mediation adapter after attribution.
public sealed partial class QLSDK
{
    const float DefaultDeepLinkSeconds = 6;

    BannerMechanism? bannerMechanism;
    AppsFlyerProvider? appsFlyer;
    IAdsProvider? adsProvider;
    bool adsInitialized, isFbInitStarted, isFbCcpaSet;

    /// <summary>Remembered, since a failure or an empty answer may well come before the consent does, and will not come again.</summary>
    bool hasRemoteConfigAnswered;

    /// <summary>
    /// Holds ads back only if the local configuration asks for it. A missing remote config service
    /// does not count as waiting, and a failed load ends the wait just as a successful one does.
    /// </summary>
    bool IsWaitingForRemoteConfig => GetLocalParameter("initialize_after_remote_config").IsTrue
        && !hasRemoteConfigAnswered && Services.RemoteConfig is { IsRemoteConfigLoaded: false };

    /// <summary>How long a first session waits for a deep link. A configuration that misspells the key is heard too.</summary>
    float DeepLinkSeconds =>
        (configuration.GetValueOrDefault("deeplink_wait_time") ?? GetLocalParameter("deepling_wait_time")).AsSeconds
        ?? DefaultDeepLinkSeconds;

    /// <summary>
    /// The arguments are not needed, because CheckProviders reads the current statuses itself.
    /// </summary>
    void OnConsentChanged(ConsentType type, ConsentStatus status) => CheckProviders();

    /// <summary>Starts whatever may start by now, and nothing twice.</summary>
    void CheckProviders()
    {
        // This comes before StartAdsIfDue, which does nothing while appsFlyer is null.
        if (appsFlyer is null && Services.IsDecided(ConsentType.Analytics)) StartAttribution();
        if (bannerMechanism is null) (bannerMechanism = this.AddChild<BannerMechanism>()).BannerShown += () => Raise(Shared.BannerDisplay);
        StartAdsIfDue();
        CheckSocialNetwork(Services.Social);
        analyticsTracker?.TrackNoTablet();
    }

    void StartAttribution()
    {
        appsFlyer = this.AddChild<AppsFlyerProvider>();
        appsFlyer.ReceivedConversionData += () =>
        {
            if (appsFlyer.ConversionData is { } data) Run.Journal.Guard(Shared.ConversionData, data);
        };
        appsFlyer.SetConsent(Services.IsGranted(ConsentType.Analytics));
        appsFlyer.Initialize(GetLocalParameter("AppsFlyer_appId"), GetLocalParameter("AppsFlyer_devKey"));
    }

    void CheckSocialNetwork(ISocialNetwork social)
    {
        if (!isFbInitStarted && !social.IsInitialized)
        {
            // Set before the call, because the callback runs CheckProviders again and must not
            // start a second initialization.
            isFbInitStarted = true;
            social.Initialize(GetLocalParameter("Facebook_appId"), "en_US", () =>
            {
                Raise(Shared.FbInitComplete);
                CheckProviders();
            });
        }
        if (!social.IsInitialized) return;

        if (!isFbCcpaSet && Services.IsGranted(ConsentType.PrivacyPolicy))
        {
            social.SetDataProcessingOptions([]);
            isFbCcpaSet = true;
        }
        // Unlike the options above, this has no flag: it is repeated at each check, so a changed
        // answer reaches the network.
        if (Services.IsDecided(ConsentType.AdvertisingIdentifier))
            social.SetAdvertiserTracking(Services.IsGranted(ConsentType.AdvertisingIdentifier));
    }

    void StartAdsIfDue()
    {
        if (!adsInitialized && appsFlyer is not null && !IsWaitingForRemoteConfig) StartRoutine(StartAds(appsFlyer));
    }

    IEnumerator<Wait> StartAds(AppsFlyerProvider attribution)
    {
        // Set ahead of the first wait, so that checks made during the waits do not start a second
        // routine.
        adsInitialized = true;
        yield return Wait.EndOfStep;

        bool waitsForDeepLink = GetLocalParameter("wait_for_deeplink").IsTrue;
        if (waitsForDeepLink && isFirstSession) yield return Wait.Seconds(DeepLinkSeconds, TimeBase.Real);
        // With no data yet, the adapter waits for the attribution event, which a failure or
        // time-out raises too, so the wait ends even without data.
        if (waitsForDeepLink && !attribution.HasConversionData) attribution.ReceivedConversionData += StartAdapter;
        else StartAdapter();
    }

    void StartAdapter()
    {
        // Late data can raise the event again, so the handler leaves at its first call.
        appsFlyer?.ReceivedConversionData -= StartAdapter;
        if (Services.Consent is null || Shared.InitializationComplete) return;
        // Set before the event, so handlers of InitializationStart already read
        // InitializationComplete as true.
        Shared.InitializationComplete = true;
        Raise(Shared.InitializationStart);

        adsProvider = this.AddChild<IronSourceProvider>();
        adsProvider.SetConsent(Services.IsGranted(ConsentType.PrivacyPolicy));
        // Relays and mechanisms are connected before Initialize, so that nothing the adapter
        // reports from there on is missed. The mechanisms and the tracker are not null, since
        // Build makes them before anything can lead here.
        SubscribeRelays(interstitialMechanism!, rewardedMechanism!, adsProvider, analyticsTracker!);
        bannerMechanism?.AdsProvider = adsProvider;
        interstitialMechanism?.AdsProvider = adsProvider;
        rewardedMechanism?.AdsProvider = adsProvider;
        adsProvider.Initialize(cachesInterstitials: !GetLocalParameter("manual_interstitial_caching").IsTrue);
    }
}
