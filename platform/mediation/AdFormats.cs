namespace Mittenvale.Platform;

/// <summary>A format that covers the game. A show ends in <see cref="Closed"/> or in <see cref="ShowFailed"/>.</summary>
public interface IFullScreenAds
{
    event Action? Opened, Clicked, Closed, ShowFailed;

    bool IsReady { get; }

    /// <summary>The placement has had as many ads as it may for now.</summary>
    bool IsCapped(string placement);

    void Show(string placement);
}

/// <summary>They load by themselves.</summary>
public interface IRewardedVideos : IFullScreenAds
{
    event Action<bool>? AvailabilityChanged;
    event Action? VideoStarted, VideoEnded;

    /// <summary>Brings the placement. It may come a little after the close.</summary>
    event Action<string>? Rewarded;
}

public interface IInterstitials : IFullScreenAds
{
    event Action? Loaded, LoadFailed, ShowSucceeded;

    void Load();
}

/// <summary>One banner across the bottom of the screen, as high as the network sees fit.</summary>
public interface IBanners
{
    event Action? Loaded, LoadFailed, Clicked;

    /// <summary>The banner is displayed as soon as it has loaded.</summary>
    void Load();

    void Display();

    void Hide();

    void Destroy();
}
