/*
 * Loads, shows and hides the mediation SDK's banner, keeping what the caller wants apart from what
 * the SDK has done. ShowBanner displays a loaded banner at once and otherwise starts a load, whose
 * outcome arrives in the handlers set up by Subscribe. Those handlers consult bannerShowed to
 * decide whether a loaded banner stays and whether a failed load is repeated.
 */
namespace Vantrel.QuickLane;

public sealed partial class IronSourceProvider
{
    const float StartCheckSeconds = 1;

    /// <summary>The banner is wanted on the screen.</summary>
    bool bannerShowed;

    bool isBannerCaching, isBannerCached, isBannerVisible;
    float lastBannerCacheTime;

    public event Action? BannerShowEvent, BannerHideEvent, BannerIsNotShownEvent;
    public event Action<string>? ClickOnBannerEvent;

    public bool IsBannerShowed => isBannerVisible && isBannerCached;

    public void ShowBanner()
    {
        CheckConsent();
        // A load begun at second 10 absorbs calls until second 15; after that it is taken as lost
        // and a new one may start.
        if (isBannerCaching && IsRecent(lastBannerCacheTime)) return;
        (isBannerCaching, bannerShowed) = (false, true);
        if (!isBannerCached)
        {
            LoadBanner();
            return;
        }
        isBannerVisible = true;
        BannerShowEvent?.Invoke();
        sdk.Banners.Display();
    }

    /// <summary>A banner that is still loading is hidden when it arrives.</summary>
    public void HideBanner()
    {
        if (isBannerCaching) bannerShowed = false;
        else if (isBannerCached) HideLoadedBanner();
    }

    void LoadBanner()
    {
        if (!ironSourceInitialized)
        {
            // Before the SDK has started, this checks again every second. Several calls leave
            // several such chains; the first to find the SDK started begins the load, and the
            // others then see isBannerCaching and end.
            After(StartCheckSeconds, LoadBannerUnlessUnderWay, TimeBase.Real);
            return;
        }
        (isBannerCaching, isBannerCached, lastBannerCacheTime) = (true, false, Time.RealNow);
        sdk.Banners.Load();
    }

    void LoadBannerUnlessUnderWay()
    {
        if (!isBannerCached && !isBannerCaching) LoadBanner();
    }

    void HideLoadedBanner()
    {
        // isBannerCached stays true, so the next ShowBanner displays the same banner without
        // loading.
        isBannerVisible = false;
        sdk.Banners.Hide();
        this.AtEndOfStep(() =>
        {
            Log.Info("IronSourceProvider OnBannerHide");
            BannerHideEvent?.Invoke();
        });
    }

    void Subscribe(IBanners banners)
    {
        banners.Clicked += () => ClickOnBannerEvent?.Invoke(AdMediationName);
        // The first announcement comes while isBannerCaching is still set, so a handler that calls
        // HideBanner only clears bannerShowed, and the last branch then hides the banner.
        banners.Loaded += () =>
        {
            // The SDK shows whatever it has loaded. That is announced, and a banner that is to stay is announced again.
            BannerShowEvent?.Invoke();
            (isBannerVisible, isBannerCached, isBannerCaching) = (true, true, false);
            if (bannerShowed) BannerShowEvent?.Invoke();
            else HideLoadedBanner();
        };
        banners.LoadFailed += () =>
        {
            banners.Destroy();
            isBannerVisible = isBannerCached = isBannerCaching = false;
            BannerIsNotShownEvent?.Invoke();
            if (bannerShowed) this.AtEndOfStep(LoadBanner);
        };
    }
}
