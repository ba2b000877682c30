/*
 * Loads interstitials ahead of need and shows them one at a time, turning SDK callbacks into the
 * adapter's events. Loads come from explicit caching, from readiness checks that find nothing,
 * from the retry after a failure and from the end of each showing; all pass through
 * LoadInterstitial, which drops overlapping ones. isAdShow spans the time from the request to show
 * until EndInterstitial.
 */
namespace Vantrel.QuickLane;

public sealed partial class IronSourceProvider
{
    string lastInterstitialPlacement = "";
    bool isAdShow, whileCachingInterstitial;
    float lastInterstitialCacheTime;
    int retryInterstitialAttempt;

    public event Action? AdFailEvent, EndOfAdEvent, InterstitialClickedEvent;
    public event Action? GetInterstitialRequestEvent, InterstitialCachedSuccessfulEvent, InterstitialCachedFailEvent;
    public event Action<string>? InterstitialDisplayEvent;

    /// <summary>The wait doubles with every second failure in a row.</summary>
    float RetrySeconds => MathF.Pow(2, retryInterstitialAttempt * 0.5f);

    public void StartCachingInterstitial()
    {
        CheckConsent();
        if (!sdk.Interstitials.IsReady) LoadInterstitial();
    }

    public bool IsInterstitialReady(string placement)
    {
        if (!CanServe()) return false;
        // A capped placement gets a no without a new load, because an ad is already in hand.
        if (sdk.Interstitials.IsReady) return !sdk.Interstitials.IsCapped(placement);
        LoadInterstitial();
        return false;
    }

    /// <summary>Without an ad to show, this starts a load and no event follows.</summary>
    public void ShowAdWithLocation(string placement)
    {
        if (!CanServe() || isAdShow) return;
        if (sdk.Interstitials.IsCapped(placement) || !sdk.Interstitials.IsReady)
        {
            LoadInterstitial();
            return;
        }
        (lastInterstitialPlacement, isAdShow) = (placement, true);
        // isAdShow must be set before this call, as EndInterstitial ignores an outcome that
        // arrives while it is false.
        sdk.Interstitials.Show(placement);
    }

    void LoadInterstitial()
    {
        if (!CanServe() || (whileCachingInterstitial && IsRecent(lastInterstitialCacheTime))) return;
        Trace(nameof(LoadInterstitial));
        GetInterstitialRequestEvent?.Invoke();
        (whileCachingInterstitial, lastInterstitialCacheTime) = (true, Time.RealNow);
        sdk.Interstitials.Load();
    }

    void Subscribe(IInterstitials interstitials)
    {
        interstitials.Opened += () => InterstitialDisplayEvent?.Invoke(lastInterstitialPlacement);
        interstitials.ShowSucceeded += () => Trace("OnInterstitialAdShowSucceeded");
        interstitials.ShowFailed += () => EndInterstitial(AdFailEvent);
        interstitials.Loaded += () =>
        {
            (retryInterstitialAttempt, whileCachingInterstitial) = (0, false);
            InterstitialCachedSuccessfulEvent?.Invoke();
        };
        interstitials.LoadFailed += () =>
        {
            // Left set, this flag would make LoadInterstitial refuse a retry that comes within
            // five seconds of the failed load's start.
            whileCachingInterstitial = false;
            InterstitialCachedFailEvent?.Invoke();
            // Raised before the wait is worked out: the first failure waits 2^0.5, about 1.4
            // seconds, the second 2, the fourth 4. A successful load starts the count over.
            retryInterstitialAttempt++;
            After(RetrySeconds, LoadInterstitial, TimeBase.Real);
        };
        interstitials.Clicked += () =>
        {
            Trace("OnInterstitialAdClicked");
            InterstitialClickedEvent?.Invoke();
        };
        interstitials.Closed += () =>
        {
            Trace("OnInterstitialAdClosed");
            EndInterstitial(EndOfAdEvent);
        };
    }

    /// <summary>
    /// Clearing isAdShow first means one showing gives one result even if both callbacks come, and
    /// lets a handler of that result request another ad. The next load starts after the handlers
    /// have run.
    /// </summary>
    void EndInterstitial(Action? result)
    {
        if (!isAdShow) return;
        isAdShow = false;
        result?.Invoke();
        LoadInterstitial();
    }
}
