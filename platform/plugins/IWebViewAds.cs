namespace Mittenvale.Platform;

/// <summary>
/// One ad unit of the publisher's web-view ad library. Every show is answered by one "shown" event, after the call has returned.
/// A show takes the ad's id, the path of its host page, and a JSON object that gives the creative's path.
/// </summary>
public interface IWebViewAds
{
    /// <summary>The member of a content description that holds the creative's path.</summary>
    const string CreativeKey = "$asset_path_0$";

    void SetAdEventListener(IListener listener);

    interface IListener
    {
        /// <param name="eventId">One of <see cref="WebViewEvents"/>.</param>
        void OnAdEventReceived(string adId, string eventId, string data);
    }
}

public interface IWebViewRewarded : IWebViewAds
{
    void ShowRewarded(string adId, string hostPagePath, string contentDescription);
}

public interface IWebViewInterstitial : IWebViewAds
{
    void ShowInterstitial(string adId, string hostPagePath, string contentDescription);
}

public interface IWebViewBanner : IWebViewAds
{
    void ShowBanner(string adId, string hostPagePath, string contentDescription);

    void HideBanner();

    void UnloadBanner();
}

public static class WebViewEvents
{
    /// <summary>Its data says whether the ad came on screen.</summary>
    public const string Shown = "shown";

    /// <summary>For a rewarded ad, its data says whether the reward was earned.</summary>
    public const string Hidden = "hidden";

    /// <summary>Another name of <see cref="Hidden"/>, for rewarded ads only.</summary>
    public const string RewardedHidden = "OnAdHidden";

    public const string Click = "click";

    /// <summary>Another banner has taken this one's place.</summary>
    public const string Override = "override";

    public const string Unloaded = "unloaded";
}
