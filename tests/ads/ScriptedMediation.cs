/*
 * Stands in for the mediation network, with the test as its director. The SDK calls Start and Show
 * as usual, but after the opening nothing follows until the test calls Close, Reward, Fail or Pay,
 * which raise the matching event at once, on the caller's thread.
 */
using Mittenvale.Platform;

namespace Mittenvale.Tests;

/// <summary>A mediation SDK that always has a video, says of it only what the test makes it say, and never fills another format.</summary>
sealed class ScriptedMediation : IMediation, IRewardedVideos
{
    public ScriptedMediation(Run run) => run.Provide<IMediation>(this);

    public event Action? Started, Opened, Closed, ShowFailed;
    public event Action<string>? Rewarded;
    public event Action<ImpressionData>? ImpressionDataReady;
    /// <summary>
    /// Empty accessors accept a subscriber and forget it, since these events are never raised here.
    /// </summary>
    public event Action<string>? SegmentReceived { add { } remove { } }
    public event Action<bool>? AvailabilityChanged { add { } remove { } }
    public event Action? Clicked { add { } remove { } }
    public event Action? VideoStarted { add { } remove { } }
    public event Action? VideoEnded { add { } remove { } }

    public string PluginVersion => "0";
    public IRewardedVideos Videos => this;
    /// <summary>
    /// Initialisers run before the constructor's body, so this still finds the mediation provided
    /// earlier, not this object. A run must therefore exist already.
    /// </summary>
    public IInterstitials Interstitials { get; } = Run.Current.Service<IMediation>().Interstitials;
    public IBanners Banners { get; } = Run.Current.Service<IMediation>().Banners;
    public bool UsesClientSideCallbacks { get; set; }
    public bool TracksNetworkState { get; set; }
    public bool IsReady { get; private set; }
    public IReadOnlyDictionary<string, string>? Segment { get; private set; }

    public void Start(string appKey)
    {
        // Set before Started is raised, so a handler that asks at once finds a video. Nothing
        // resets it, not even Show.
        IsReady = true;
        Started?.Invoke();
    }

    public void Show(string placement) => Opened?.Invoke();
    public void Close() => Closed?.Invoke();
    public void Reward() => Rewarded?.Invoke("");
    public void Fail() => ShowFailed?.Invoke();

    public void Pay(double? revenue) => ImpressionDataReady?.Invoke(new ImpressionData(
        "video", "placement", "network", "instance", revenue, new Dictionary<string, object?>()));

    /// <summary>
    /// Keeps the latest segment for the test to read; null means that none was ever set.
    /// </summary>
    public void SetSegment(IReadOnlyDictionary<string, string> customParameters) => Segment = customParameters;
    public bool IsCapped(string placement) => false;
    public void SetUserId(string id) { }
    public void SetConsent(bool granted) { }
    public void SetMetadata(string key, string value) { }
    public void SetPaused(bool isPaused) { }
    public void ValidateIntegration() { }
    public void LaunchTestSuite() { }
}
