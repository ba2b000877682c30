/*
 * Shows rewarded ads and carries the result of each to its listeners. The library's closing event
 * reaches Handle, whose flag says whether the reward was earned, and OnAdHidden removes the ad and
 * passes the flag to HideWithResult.
 */
namespace Dediviro.CrossPromo;

public sealed class Rewarded(AdData data, string placement) : FullScreenAd(data, placement)
{
    /// <summary>Raised with <see cref="GrantReward"/>, just before <see cref="Ad.Hidden"/>.</summary>
    public event Action<bool>? HiddenWithResult;

    /// <summary>Whether the closed ad earned its reward.</summary>
    public bool GrantReward { get; set; }

    public override void Hide() => HideWithResult(grantReward: false);

    public void HideWithResult(bool grantReward)
    {
        (isDestroyed, GrantReward) = (true, grantReward);
        // The state is set before either event, so a handler of Hidden can already read
        // GrantReward.
        HiddenWithResult?.Invoke(grantReward);
        RaiseHidden();
    }

    private protected override void ShowInLibrary(string hostPage, string contents)
    {
        var library = Run.Current.Service<IWebViewRewarded>();
        library.ShowRewarded(identifier, hostPage, contents);
        library.SetAdEventListener(new AndroidCallbackHandler(RewardedController.HandleAdEvent));
    }
}

public sealed class RewardedController : WebViewAdController<Rewarded>
{
    public void OnAdHidden(string adId, bool grantReward) => TakeHidden(adId)?.HideWithResult(grantReward);

    private protected override Rewarded NewAd(AdData data, string placement) => new(data, placement);

    private protected override bool Handle(string adId, string eventId, bool flag)
    {
        // Both closing events use the flag: data of "true" grants the reward, while empty or
        // unreadable data does not.
        if (eventId is not (WebViewEvents.Hidden or WebViewEvents.RewardedHidden)) return base.Handle(adId, eventId, flag);
        OnAdHidden(adId, grantReward: flag);
        return true;
    }
}
