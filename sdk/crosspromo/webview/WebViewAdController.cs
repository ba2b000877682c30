/*
 * Keeps the ads it has handed out by identifier and routes the library's events to them.
 * Initialize puts the controller in the run's Receiver, where the static HandleAdEvent finds it.
 * That reads the data as a flag and calls Handle, which subclasses extend with their own events.
 * GetAdForPlacement must have registered an ad before its events can find it.
 */
namespace Dediviro.CrossPromo;

/// <summary>Makes the ads of one web-view unit, and passes each of the library's events to the ad that it names.</summary>
public abstract class WebViewAdController<TAd> : AdUnitControllerBase where TAd : WebViewAd
{
    private protected readonly Dictionary<string, TAd> activeAds = [];

    public sealed override AdUnit SupportedAdUnit => CrossPromoService.ConvertTypeToAdUnit(typeof(TAd));

    /// <summary>
    /// Receiver is nested in a generic class, so each ad class has a slot of its own and the units
    /// do not replace one another.
    /// </summary>
    static Receiver Current => Run.Current.State<Receiver>();

    /// <summary>
    /// Static because an ad has no reference to its controller when it sets the listener. Data that
    /// is not a boolean gives a false flag.
    /// </summary>
    public static void HandleAdEvent(string adId, string eventId, string data)
    {
        if (Current.controller is not { } controller)
        {
            Log.ErrorFormat("[CP] {0} event received, but the controller is not set!", typeof(TAd).Name);
        }
        else if (!controller.Handle(adId, eventId, flag: bool.TryParse(data, out bool flag) && flag))
        {
            Log.ErrorFormat(
                "[CP] Unrecognized ad event {0} for {1} with id {2} and data: {3}", eventId, WebViewAd.NameOf(typeof(TAd)), adId, data);
        }
    }

    public override void Initialize() => Current.controller = this;

    public override void Deinitialize() => Current.controller = null;

    public sealed override IAd? GetAdForPlacement(string placement)
    {
        // Null when the placement has no queue or no element with both host page and creative
        // ready.
        if (QueueOf(placement)?.GetNextReadyQueueElement(requireHostContent: true, requireAssetContent: true) is not { } data) return null;
        var ad = NewAd(data, placement);
        return activeAds[ad.identifier] = ad;
    }

    public void OnAdClicked(string adId) => Find(adId, "a 'clicked'")?.Click();

    /// <summary>
    /// Success counts the impression and raises the shown event; failure raises only the failed
    /// one. The ad stays in activeAds either way.
    /// </summary>
    public void OnAdExecuted(string adId, bool success) => Find(adId, "an 'executed'")?.OnAdExecuted(success);

    private protected abstract TAd NewAd(AdData data, string placement);

    /// <summary>Answers whether the event is one that this unit knows.</summary>
    private protected virtual bool Handle(string adId, string eventId, bool flag)
    {
        if (eventId == WebViewEvents.Click) OnAdClicked(adId);
        else if (eventId == WebViewEvents.Shown) OnAdExecuted(adId, flag);
        else return false;
        return true;
    }

    private protected virtual TAd? Find(string adId, string eventName)
    {
        if (activeAds.TryGetValue(adId, out var ad)) return ad;
        Log.WarningFormat("Received {0} event for {1} which is no longer available.", eventName, WebViewAd.NameOf(typeof(TAd)));
        return null;
    }

    /// <summary>The ad that the library has closed, which hears no more from it.</summary>
    private protected TAd? TakeHidden(string adId)
    {
        var ad = Find(adId, "a 'hidden'");
        // Removed before the caller hides the ad, so a second closing event finds nothing and
        // cannot raise its events again.
        activeAds.Remove(adId);
        return ad;
    }

    sealed class Receiver
    {
        public WebViewAdController<TAd>? controller;
    }
}
