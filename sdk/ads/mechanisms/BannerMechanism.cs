using System.Globalization;
using Dediviro.CrossPromo;

namespace Vantrel.QuickLane;

/// <summary>
/// Keeps a banner on the screen for as long as a caller wants one, except under a full-screen ad. With an interval of N, the first
/// banner and every Nth after it are cross-promotion ones, and each makes way for the next when its time is up.
/// </summary>
public sealed class BannerMechanism : Component
{
    const float DefaultRefreshSeconds = 20, QueueCheckSeconds = 1;

    IAd? currentlyDisplayedCrossPromoBanner;
    bool bannerOnScreen, bannerShouldBeShowed, vexoOnScreen, interstitialOnScreen, bannerQueued, timerRunning;
    int count, interval;

    /// <summary>In seconds of real time: when the banner was shown, how long it stays, and how long the kept one has been seen.</summary>
    float timer, refreshTimer, vexoBannerTime;

    public event Action? BannerShown;
    public event Action? BannerShowedEvent { add => BannerShown += value; remove => BannerShown -= value; }

    public static BannerMechanism? Instance => Run.Current.FindService<BannerMechanism>();
    public static bool BannerOnScreen => Instance is { bannerOnScreen: true };

    public IAdsProvider? AdsProvider
    {
        get;
        set
        {
            field?.BannerShowEvent -= HideIntruder;
            field = value;
            field?.BannerShowEvent += HideIntruder;
        }
    }

    public void ShowBanner()
    {
        if (!QLSDK.InitializationComplete || bannerOnScreen || interstitialOnScreen) return;
        HideBanner(userAction: true);
        bannerShouldBeShowed = timerRunning = true;
        (refreshTimer, timer, interval) = (ReadRefreshTime(), Time.RealNow, ReadInterval());

        if (interval >= 1 && count % interval == 0)
        {
            ShowCrossPromoBanner();
        }
        else if (AdsProvider is not null)
        {
            AdsProvider.ShowBanner();
        }
        else
        {
            if (!bannerQueued) StartRoutine(ShowOnceAdapterExists());
            return;
        }
        bannerOnScreen = true;
        count++;
    }

    /// <param name="userAction">The banner is no longer wanted, rather than making way for something.</param>
    public void HideBanner(bool userAction)
    {
        if (vexoOnScreen) vexoBannerTime += Time.RealNow - timer;
        if (userAction) bannerShouldBeShowed = false;
        bannerOnScreen = vexoOnScreen = timerRunning = false;

        currentlyDisplayedCrossPromoBanner?.Shown -= OnCrossPromoBannerShown;
        if (vexoBannerTime > refreshTimer)
        {
            currentlyDisplayedCrossPromoBanner?.Destroy();
            (currentlyDisplayedCrossPromoBanner, vexoBannerTime) = (null, 0);
        }
        currentlyDisplayedCrossPromoBanner?.Hide();
        AdsProvider?.HideBanner();
    }

    public void FullscreenAdShowed()
    {
        interstitialOnScreen = true;
        if (bannerOnScreen) HideBanner(userAction: false);
    }

    public void AfterFullscreenAd()
    {
        interstitialOnScreen = false;
        if (bannerShouldBeShowed) ShowBanner();
    }

    public void ReloadBanners()
    {
        if (interval == 0) return;
        HideBanner(userAction: false);
        ShowBanner();
    }

    protected override void OnCreated()
    {
        Run.Provide(this);
        QLSDK.InterstitialCloseEvent += AfterFullscreenAd;
        QLSDK.InterstitialFailEvent += AfterFullscreenAd;
        QLSDK.VideoCancelEvent += AfterFullscreenAd;
        QLSDK.VideoFailEvent += AfterFullscreenAd;
        QLSDK.VideoSuccessEvent += AfterFullscreenAd;
    }

    protected override void OnStep()
    {
        if (timerRunning && Time.RealNow - timer > refreshTimer) ReloadBanners();
    }

    /// <summary>The turn is cross-promotion's even when it has nothing to show.</summary>
    void ShowCrossPromoBanner()
    {
        vexoOnScreen = true;
        currentlyDisplayedCrossPromoBanner ??= Services.CrossPromo?.GetAd(AdUnit.Banner);
        currentlyDisplayedCrossPromoBanner?.Shown += OnCrossPromoBannerShown;
        currentlyDisplayedCrossPromoBanner?.Show();
        AdsProvider?.HideBanner();
    }

    IEnumerator<Wait> ShowOnceAdapterExists()
    {
        bannerQueued = true;
        while (AdsProvider is null) yield return Wait.Seconds(QueueCheckSeconds, TimeBase.Real);
        AdsProvider.ShowBanner();
        bannerQueued = false;
    }

    void OnCrossPromoBannerShown() => BannerShown?.Invoke();

    /// <summary>The network's banner may finish loading during cross-promotion's turn.</summary>
    void HideIntruder()
    {
        if (vexoOnScreen) AdsProvider?.HideBanner();
    }

    float ReadRefreshTime()
    {
        float seconds = Read("BannerRefreshTime", refreshTimer, problem => Log.Warning("vexo banner time refresh parse error: " + problem));
        return seconds == 0 ? DefaultRefreshSeconds : seconds;
    }

    int ReadInterval() => Read("VexoBannerInterval", 0, problem => Run.Journal.Warning("[vexo] banner config parse error: " + problem));

    /// <returns>Zero for a parameter that is not set.</returns>
    static T Read<T>(string key, T whenUnreadable, Action<string> warn) where T : INumber<T>
    {
        try
        {
            return QLSDK.GetParameter(key) is not "" and var text ? T.Parse(text, CultureInfo.InvariantCulture) : T.Zero;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            warn(error.Message);
            return whenUnreadable;
        }
    }
}
