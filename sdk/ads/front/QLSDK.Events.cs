/*
 * Keeps the public events of the front, and feeds them from the mechanisms and the mediation
 * adapter. Handlers are stored in the run's shared Statics rather than in the component, so
 * subscribing neither starts the front nor depends on it being alive. StartAdapter calls
 * SubscribeRelays once the adapter exists; from then on each result goes through a relay, which
 * may also track it, to Raise and so to the game.
 */
namespace Vantrel.QuickLane;

// The results of ads and of the start. They are raised on the main thread, and a handler that throws holds up no other.
public sealed partial class QLSDK
{
    /// <summary>
    /// The accessors use Shared and not Instance, because Instance would create the whole front as
    /// soon as somebody subscribes.
    /// </summary>
    public static event Action? VideoSuccessEvent { add => Shared.VideoSuccess += value; remove => Shared.VideoSuccess -= value; }
    public static event Action? VideoFailEvent { add => Shared.VideoFail += value; remove => Shared.VideoFail -= value; }
    public static event Action? VideoCancelEvent { add => Shared.VideoCancel += value; remove => Shared.VideoCancel -= value; }
    public static event Action? VideoDisplayEvent { add => Shared.VideoDisplay += value; remove => Shared.VideoDisplay -= value; }
    public static event Action? VideoClickEvent { add => Shared.VideoClick += value; remove => Shared.VideoClick -= value; }

    public static event Action? InterstitialCloseEvent { add => Shared.AdClose += value; remove => Shared.AdClose -= value; }
    public static event Action? InterstitialDisplayEvent { add => Shared.AdDisplay += value; remove => Shared.AdDisplay -= value; }
    public static event Action? InterstitialClickEvent { add => Shared.AdClick += value; remove => Shared.AdClick -= value; }
    public static event Action? InterstitialFailEvent { add => Shared.AdFail += value; remove => Shared.AdFail -= value; }

    public static event Action? BannerDisplayEvent { add => Shared.BannerDisplay += value; remove => Shared.BannerDisplay -= value; }
    public static event Action? FbInitComplete { add => Shared.FbInitComplete += value; remove => Shared.FbInitComplete -= value; }

    /// <summary>The mediation adapter is about to be made.</summary>
    public static event Action? InitializationStartEvent
    {
        add => Shared.InitializationStart += value;
        remove => Shared.InitializationStart -= value;
    }

    /// <summary>
    /// Raised from StartAttribution, and only when there is parsed data. A failure or time-out that
    /// leaves the data null is not heard here.
    /// </summary>
    public static event Action<IReadOnlyDictionary<string, object?>>? ReceivedConversionData
    {
        add => Shared.ConversionData += value;
        remove => Shared.ConversionData -= value;
    }

    public static event Action? BackFromBackgroundEvent
    {
        add => Shared.BackFromBackground += value;
        remove => Shared.BackFromBackground -= value;
    }

    // This platform has no game centre to log in to, so these three are never raised.
    public static event Action? LoginInGCSuccessfullEvent { add { } remove { } }
    public static event Action? LoginInGCFailEvent { add { } remove { } }
    public static event Action? LoggedOutGC { add { } remove { } }

    /// <summary>
    /// The argument is the handler list as it stands at the moment of raising, and is null when
    /// nobody has subscribed.
    /// </summary>
    void Raise(Action? handlers) => Run.Journal.Guard(handlers);

    /// <summary>
    /// Each lambda reads its Shared field when it runs, so handlers that are added after this call
    /// are heard too. A second call with the same objects would report and track everything twice;
    /// StartAdapter prevents that with InitializationComplete.
    /// </summary>
    void SubscribeRelays(InterstitialMechanism interstitials, RewardedMechanism rewarded, IAdsProvider adapter, AnalyticsTracker analytics)
    {
        interstitials.InterstitialCloseEvent += () => Raise(Shared.AdClose);
        interstitials.InterstitialClickEvent += () => Raise(Shared.AdClick);
        interstitials.InterstitialFailEvent += () => Raise(Shared.AdFail);
        interstitials.InterstitialDisplayEvent += placement =>
        {
            analytics.TrackDisplay(AdType.interstitial, placement);
            Raise(Shared.AdDisplay);
        };

        rewarded.VideoCachedSuccessfulEvent += () => analytics.TrackFill(AdType.rewarded);
        rewarded.VideoSuccessEvent += () => Raise(Shared.VideoSuccess);
        rewarded.VideoClickEvent += () => Raise(Shared.VideoClick);
        rewarded.VideoDisplayEvent += placement =>
        {
            analytics.TrackDisplay(AdType.rewarded, placement);
            Raise(Shared.VideoDisplay);
        };
        // The placement goes to the tracker only, since the public event carries none. A failed
        // interstitial, by contrast, is passed on without being tracked.
        rewarded.VideoFailEvent += placement =>
        {
            analytics.TrackAdFail(AdType.rewarded, placement);
            Raise(Shared.VideoFail);
        };
        // Here the game is told first and the tracker second, so whatever a handler does at once
        // comes before the fill is tracked.
        rewarded.VideoCanceledEvent += () =>
        {
            Raise(Shared.VideoCancel);
            analytics.TrackFill(AdType.rewarded);
        };

        // BannerDisplay has another source as well: the banner mechanism's BannerShown, which
        // CheckProviders wires up and which tracks nothing here.
        adapter.BannerShowEvent += () =>
        {
            analytics.TrackDisplay(AdType.banner, "");
            Raise(Shared.BannerDisplay);
        };
    }

    sealed partial class Statics
    {
        public Action? VideoSuccess, VideoFail, VideoCancel, VideoDisplay, VideoClick;
        public Action? AdClose, AdDisplay, AdClick, AdFail;
        public Action? BannerDisplay, FbInitComplete, InitializationStart, BackFromBackground;
        public Action<IReadOnlyDictionary<string, object?>>? ConversionData;
    }
}
