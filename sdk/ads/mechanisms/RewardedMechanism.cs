/*
 * Routes each request for a rewarded ad to the mediation adapter or to the held cross-promotion
 * ad, and reports both through the same events. ShowRewarded picks the source, using the turn
 * counter and the held ad kept by the base class. Adapter callbacks and the OnCp overrides then
 * meet in the private On methods, which raise the public events.
 */
using Dediviro.CrossPromo;

namespace Vantrel.QuickLane;

/// <summary>Serves rewarded ads from either source, as one stream of results. No result arrives inside the request.</summary>
public sealed class RewardedMechanism() : FullScreenMechanism<Rewarded>(AdUnit.Rewarded, "CpRewardedPossibleFirst", "VexoRewardedInterval")
{
    public event Action? VideoCachedSuccessfulEvent, VideoSuccessEvent, VideoCanceledEvent, VideoClickEvent;
    public event Action<string>? VideoDisplayEvent, VideoFailEvent;

    /// <param name="withCP">Whether a cross-promotion ad may be loaded to make the answer yes.</param>
    public bool IsRewardedReady(string placement, bool withCP) =>
        AdsProvider?.IsVideoAvailable(placement) == true || (FirstNonCPFired && (withCP ? HoldCpAd() : CpAd is not null));

    public bool IsCpRewardedReady() => HoldCpAd();

    public bool IsRewardedShowed() => AdsProvider?.IsVideoShowed() == true;

    public void ShowRewarded(string placement)
    {
        LastPlacement = placement;
        if (IsCpTurn && TryShowCpAd()) return;
        if (AdsProvider?.IsVideoAvailable(placement) == true)
        {
            // From the first network video on, IsRewardedReady may also answer yes on the strength
            // of a cross-promotion ad.
            FirstNonCPFired = true;
            CountNormalAd();
            AdsProvider.ShowVideo(placement);
        }
        else if (!TryShowCpAd())
        {
            // Waiting for the end of the step keeps the failure out of the caller's own call.
            // LastPlacement is read only then, so a later request in the same step changes the
            // placement reported.
            this.AtEndOfStep(() => OnVideoFailEvent(LastPlacement));
        }
    }

    protected override void Bind(IAdsProvider adapter)
    {
        adapter.VideoCachedSuccessfulEvent += OnVideoCachedSuccessfulEvent;
        adapter.VideoDisplayEvent += OnVideoDisplayEvent;
        adapter.VideoSuccessEvent += OnVideoSuccessEvent;
        adapter.VideoFailEvent += OnVideoFailEvent;
        adapter.VideoCanceledEvent += OnVideoCanceledEvent;
        adapter.VideoClickEvent += OnVideoClickEvent;
    }

    protected override void OnCpShown() => OnVideoDisplayEvent(LastPlacement);

    protected override void OnCpClicked() => OnVideoClickEvent();

    protected override void OnCpHidden()
    {
        // The verdict has to be read before ReplaceCpAd, which destroys the ad that carries it. No
        // ad, or one without a granted reward, counts as cancelled.
        if (CpAd is { GrantReward: true }) OnVideoSuccessEvent();
        else OnVideoCanceledEvent();
        ReplaceCpAd();
    }

    protected override void OnCpShowFailed()
    {
        OnVideoFailEvent(LastPlacement);
        ReplaceCpAd();
    }

    void ReplaceCpAd()
    {
        // The old ad must be let go first, since HoldCpAd loads nothing while one is held.
        DestroyCpAd();
        HoldCpAd();
    }

    void OnVideoCachedSuccessfulEvent() => VideoCachedSuccessfulEvent?.Invoke();
    void OnVideoDisplayEvent(string placement) => VideoDisplayEvent?.Invoke(placement);
    void OnVideoSuccessEvent() => VideoSuccessEvent?.Invoke();
    void OnVideoFailEvent(string placement) => VideoFailEvent?.Invoke(placement);
    void OnVideoCanceledEvent() => VideoCanceledEvent?.Invoke();
    void OnVideoClickEvent() => VideoClickEvent?.Invoke();
}
