/*
 * Shows interstitials, each for a single use. When the library reports one closed, the controller
 * takes it out of activeAds and calls Hide, which raises the event and ends the ad.
 */
namespace Dediviro.CrossPromo;

public sealed class Interstitial(AdData data, string placement) : FullScreenAd(data, placement)
{
    public override void Hide()
    {
        RaiseHidden();
        // Set after the handlers have run, so the ad is not yet marked as destroyed while they do.
        isDestroyed = true;
    }

    private protected override void ShowInLibrary(string hostPage, string contents)
    {
        var library = Run.Current.Service<IWebViewInterstitial>();
        library.ShowInterstitial(identifier, hostPage, contents);
        library.SetAdEventListener(new AndroidCallbackHandler(InterstitialController.HandleAdEvent));
    }
}

public sealed class InterstitialController : WebViewAdController<Interstitial>
{
    private protected override Interstitial NewAd(AdData data, string placement) => new(data, placement);

    private protected override bool Handle(string adId, string eventId, bool flag)
    {
        if (eventId != WebViewEvents.Hidden) return base.Handle(adId, eventId, flag);
        TakeHidden(adId)?.Hide();
        return true;
    }
}
