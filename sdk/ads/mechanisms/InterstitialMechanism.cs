/*
 * Routes each interstitial request to the mediation adapter or to the held cross-promotion ad, and
 * merges the callbacks of both into the same four events. ShowInterstitial makes the choice, while
 * the base class keeps the turn counter and the held ad. The adapter's events are passed on
 * through Bind, and those of the cross-promotion ad through the OnCp overrides.
 */
using Dediviro.CrossPromo;

namespace Vantrel.QuickLane;

/// <summary>Serves interstitials from either source, as one stream of results. No result arrives inside the request.</summary>
public sealed class InterstitialMechanism()
    : FullScreenMechanism<IAd>(AdUnit.Interstitial, "CpInterstitialPossibleFirst", "VexoInterstitialInterval")
{
    bool showBannerAgain;

    public event Action? InterstitialCloseEvent, InterstitialClickEvent, InterstitialFailEvent;
    public event Action<string>? InterstitialDisplayEvent;

    /// <summary>
    /// The network is asked first, so a cross-promotion ad is loaded here only when the network has
    /// nothing ready.
    /// </summary>
    public bool IsInterstitialReady(string placement) =>
        AdsProvider?.IsInterstitialReady(placement) == true || (FirstNonCPFired && HoldCpAd());

    public bool IsCpInterstitalReady() => HoldCpAd();

    public void StartCachingInterstitial() => AdsProvider?.StartCachingInterstitial();

    public void ShowInterstitial(string placement)
    {
        LastPlacement = placement;
        // With an interval of 3, two network ads raise the counter to 2, then 2 + 1 >= 3 gives the
        // third request to cross-promotion, which resets it to 0.
        if (IsCpTurn && TryShowCpAd())
        {
            FirstNonCPFired = true;
        }
        else if (AdsProvider?.IsInterstitialReady(placement) == true)
        {
            CountNormalAd();
            AdsProvider.ShowAdWithLocation(placement);
        }
        else if (!TryShowCpAd())
        {
            this.AtEndOfStep(OnFailed);
        }
    }

    protected override void Bind(IAdsProvider adapter)
    {
        adapter.EndOfAdEvent += OnClosed;
        adapter.InterstitialClickedEvent += () => InterstitialClickEvent?.Invoke();
        adapter.InterstitialDisplayEvent += placement => InterstitialDisplayEvent?.Invoke(placement);
        adapter.AdFailEvent += OnFailed;
    }

    protected override void OnCpShown()
    {
        if (BannerMechanism.BannerOnScreen)
        {
            QLSDK.HideBanner();
            showBannerAgain = true;
        }
        InterstitialDisplayEvent?.Invoke(LastPlacement);
    }

    protected override void OnCpClicked() => InterstitialClickEvent?.Invoke();

    /// <summary>
    /// The spent ad goes before the event, because HoldCpAd answers yes for whatever is held and a
    /// handler may ask at once whether another is ready.
    /// </summary>
    protected override void OnCpHidden()
    {
        DestroyCpAd();
        OnClosed();
    }

    protected override void OnCpShowFailed()
    {
        DestroyCpAd();
        OnFailed();
    }

    void OnClosed()
    {
        if (showBannerAgain) QLSDK.ShowBanner();
        showBannerAgain = false;
        InterstitialCloseEvent?.Invoke();
    }

    void OnFailed() => InterstitialFailEvent?.Invoke();
}
