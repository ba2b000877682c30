namespace Mittenvale.Platform;

/// <summary>The ad-mediation SDK. Its events, and those of its three formats, are raised on the main thread unless they say not.</summary>
public interface IMediation
{
    event Action? Started;

    /// <summary>Brings the name of the segment in which the network has put the player.</summary>
    event Action<string>? SegmentReceived;

    /// <summary>Raised on any thread.</summary>
    event Action<ImpressionData>? ImpressionDataReady;

    string PluginVersion { get; }
    IRewardedVideos Videos { get; }
    IInterstitials Interstitials { get; }
    IBanners Banners { get; }

    /// <summary>Whether rewards are announced to the app, rather than to a server.</summary>
    bool UsesClientSideCallbacks { set; }

    /// <summary>Whether the availability of ads follows the connection.</summary>
    bool TracksNetworkState { set; }

    void Start(string appKey);

    void SetUserId(string id);

    void SetConsent(bool granted);

    void SetMetadata(string key, string value);

    void SetSegment(IReadOnlyDictionary<string, string> customParameters);

    void SetPaused(bool isPaused);

    void ValidateIntegration();

    void LaunchTestSuite();
}

/// <summary>The mediation network's module that watches the quality of its ads.</summary>
public interface IAdQuality
{
    void Initialize(string appKey);

    void SetUserConsent(bool granted);
}
