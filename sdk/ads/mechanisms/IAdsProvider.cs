namespace Vantrel.QuickLane;

/// <summary>The names are what analytics events carry.</summary>
public enum AdType { interstitial, rewarded, banner }

/// <summary>An adapter to a mediation network. Its events are raised on the main thread; a text is the placement.</summary>
public interface IAdsProvider
{
    /// <summary>An interstitial failed to show, or was closed.</summary>
    event Action? AdFailEvent, EndOfAdEvent;

    event Action? GetInterstitialRequestEvent, InterstitialCachedSuccessfulEvent, InterstitialCachedFailEvent, InterstitialClickedEvent;
    event Action? GetVideoRequestEvent, VideoCachedSuccessfulEvent, VideoCachedFailEvent, VideoClickEvent;

    /// <summary>A rewarded video was closed, with its reward or without.</summary>
    event Action? VideoSuccessEvent, VideoCanceledEvent;

    event Action<string>? InterstitialDisplayEvent, VideoDisplayEvent, VideoFailEvent;
    event Action? BannerShowEvent, BannerHideEvent, BannerIsNotShownEvent;

    /// <summary>Brings the network's name.</summary>
    event Action<string>? ClickOnBannerEvent;

    /// <param name="cachesInterstitials">Whether the first interstitial is loaded without being asked for.</param>
    void Initialize(bool cachesInterstitials);

    /// <summary>Takes effect at <see cref="Initialize"/>.</summary>
    void SetConsent(bool granted);

    void StartCachingInterstitial();

    bool IsInterstitialReady(string placement);

    /// <summary>Shows an interstitial.</summary>
    void ShowAdWithLocation(string placement);

    bool IsVideoAvailable(string placement);

    /// <summary>Whether a rewarded video is on the screen.</summary>
    bool IsVideoShowed();

    void ShowVideo(string placement);

    void ShowBanner();

    void HideBanner();
}
