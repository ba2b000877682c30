/*
 * Shows banners through the web-view library and follows their events. ShowInLibrary passes on the
 * ad's identifier, and events come back by way of BannerController.HandleAdEvent to Handle. Hiding
 * leaves a banner usable and in activeAds; only the library's unloaded event removes it.
 */
namespace Dediviro.CrossPromo;

/// <summary>Unlike the other ads, a banner can be shown again after it was hidden.</summary>
public sealed class Banner(AdData data, string placement) : WebViewAd(data, placement)
{
    static IWebViewBanner Library => Run.Current.Service<IWebViewBanner>();

    public override void Hide()
    {
        Log.Info("[CP] Hide banner");
        Library.HideBanner();
        RaiseHidden();
    }

    public override void Destroy()
    {
        base.Destroy();
        Library.UnloadBanner();
    }

    /// <summary>
    /// Marks the old banner as destroyed without calling UnloadBanner, which takes no identifier
    /// and so could not spare the banner that replaced it.
    /// </summary>
    internal void OnOverridden() => base.Destroy();

    private protected override void ShowInLibrary(string hostPage, string contents)
    {
        // Set first, so that a listener is in place when the banner is shown.
        Library.SetAdEventListener(new AndroidCallbackHandler(BannerController.HandleAdEvent));
        Library.ShowBanner(identifier, hostPage, contents);
    }
}

public sealed class BannerController : WebViewAdController<Banner>
{
    public static Vector2 GetSupportedBannerSize() => new(320, 50);

    private protected override Banner NewAd(AdData data, string placement) => new(data, placement);

    /// <summary>An event for a banner that is gone is no cause for a warning.</summary>
    private protected override Banner? Find(string adId, string eventName) => activeAds.GetValueOrDefault(adId);

    private protected override bool Handle(string adId, string eventId, bool flag)
    {
        switch (eventId)
        {
            // Only logged, because Hide has already raised the ad's own event.
            case WebViewEvents.Hidden:
                Log.Info("[CP] Banner hidden.");
                return true;
            case WebViewEvents.Override:
                Log.Warning("[CP] You've shown another banner w/o properly destroying previous banner.");
                activeAds.GetValueOrDefault(adId)?.OnOverridden();
                return true;
            case WebViewEvents.Unloaded:
                activeAds.Remove(adId);
                return true;
            default:
                return base.Handle(adId, eventId, flag);
        }
    }
}
