using Dediviro.Privacy;

namespace Vantrel.QuickLane;

// What a game asks for. A request for an ad is answered later, through the events.
public sealed partial class QLSDK
{
    SceneObject? fpsCounterGO;
    bool reviewPopupShowed;

    public static bool IsInterstitialReady(string placement) =>
        WithConsentCheck()?.interstitialMechanism?.IsInterstitialReady(placement) == true;

    /// <param name="withCP">Whether a cross-promotion ad may be loaded to make the answer yes.</param>
    public static bool IsRewardedReady(string placement, bool withCP) =>
        WithConsentCheck()?.rewardedMechanism?.IsRewardedReady(placement, withCP) == true;

    /// <summary>Whether a video of the mediation network is on the screen.</summary>
    public static bool IsRewardedShowed() => Instance?.rewardedMechanism?.IsRewardedShowed() == true;

    public static void ShowInterstitial(string placement)
    {
        if (WithConsentCheck() is not { interstitialMechanism: { } mechanism } front) return;
        if (mechanism.IsInterstitialReady(placement)) front.bannerMechanism?.FullscreenAdShowed();
        mechanism.ShowInterstitial(placement);
    }

    public static void ShowRewarded(string placement)
    {
        if (WithConsentCheck() is not { rewardedMechanism: { } mechanism } front) return;
        if (mechanism.IsRewardedReady(placement, withCP: true)) front.bannerMechanism?.FullscreenAdShowed();
        mechanism.ShowRewarded(placement);
    }

    public static void ShowBanner() => WithConsentCheck()?.bannerMechanism?.ShowBanner();

    public static void HideBanner() => Instance?.bannerMechanism?.HideBanner(userAction: true);

    public static void StartCachingInterstitial() => Instance?.adsProvider?.StartCachingInterstitial();

    public static string GetAppId() => GetLocalParameter("appId");

    /// <summary>The country's two-letter code.</summary>
    public static string GetDeviceRegion() => Instance?.deviceRegionMechanism?.GetDeviceLocalization() ?? "";

    public static void TrackNoRewardedVideo(string placement) => Instance?.analyticsTracker?.TrackAdFail(AdType.rewarded, placement);

    /// <summary>Asks about the privacy policy and analytics, and ends when the player has answered.</summary>
    public static async Task ShowConsent()
    {
        if (Instance is not null) await AskFor(ConsentType.PrivacyPolicy | ConsentType.Analytics);
    }

    /// <summary>In review mode, asks about the advertising identifier once in a run.</summary>
    public static void SetReviewMode(bool reviewMode)
    {
        if (!reviewMode || Instance is not { reviewPopupShowed: false } front) return;
        if (GetParameter("QLSDK_SHOW_IDFA_POPUP").Equals("FALSE", StringComparison.OrdinalIgnoreCase)) return;
        front.reviewPopupShowed = true;
        if (Services.StatusOf(ConsentType.AdvertisingIdentifier) != ConsentStatus.Denied) _ = front.AskForAdvertisingIdentifier();
    }

    public static void ShowWifiSettings()
    {
        if (Instance is not null) Services.Device.OpenSettings("android.settings.WIFI_SETTINGS");
    }

    public static void ShowFPSCounter()
    {
        if (Instance is { fpsCounterGO: null or { IsDestroyed: true } } front)
            front.fpsCounterGO = new SceneObject("fpsCounter").Add<FPSCounter>().Object;
    }

    public static void HideFPSCounter()
    {
        Instance?.fpsCounterGO?.Destroy();
        Instance?.fpsCounterGO = null;
    }

    /// <summary>An open question is worth a warning, but holds up no ad.</summary>
    static QLSDK? WithConsentCheck()
    {
        bool isDecided = Services.IsDecided(ConsentType.PrivacyPolicy) && Services.IsDecided(ConsentType.AdvertisingIdentifier);
        if (!isDecided && Services.Consent is not null) Log.Warning("Consent is undefined! Configure the Consent Config Node.");
        return Instance;
    }

    static async Task AskFor(ConsentType types)
    {
        if (Services.Consent is { } consent) await consent.AskForConsentAsync(types);
    }

    async Task AskForAdvertisingIdentifier()
    {
        try
        {
            await AskFor(ConsentType.AdvertisingIdentifier);
        }
        catch (Exception error)
        {
            Run.Journal.Error($"Error while showing popup\n{error.Message}");
        }
    }
}
