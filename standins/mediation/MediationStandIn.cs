/*
 * Ties the three house ad formats to one simulated network. Start opens the gate that HasFill
 * reports, the formats ask HasFill before they load or show, and each ad shown comes back through
 * ReportImpression, which raises ImpressionDataReady off the main thread. The other answers come
 * on the main thread through Latency.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>A mediation network with one advertiser, the house. It has an ad for whoever is online, and pays in make-believe.</summary>
sealed class MediationStandIn : IMediation
{
    const string Network = "house", SegmentName = "everyone";

    readonly Run run;
    readonly HouseVideos videos;
    readonly Dictionary<string, string> metadata = [];
    /// <summary>
    /// Only hasStarted affects the ads; the other two are kept for the report of
    /// ValidateIntegration.
    /// </summary>
    bool hasStarted, hasAppKey, hasUserId;
    /// <summary>
    /// Null until SetConsent is called, which the report shows as a blank.
    /// </summary>
    bool? consent;

    public MediationStandIn(Run run)
    {
        // The formats receive this object before it is fully built, so their constructors may
        // store it but must not use it yet.
        this.run = run;
        (videos, Interstitials, Banners) = (new HouseVideos(run, this), new HouseInterstitials(run, this), new HouseBanners(run, this));
    }

    public event Action? Started;
    public event Action<string>? SegmentReceived;
    public event Action<ImpressionData>? ImpressionDataReady;

    public string PluginVersion => "1.0.0";
    public IRewardedVideos Videos => videos;
    public IInterstitials Interstitials { get; }
    public IBanners Banners { get; }
    public bool UsesClientSideCallbacks { get; set; }
    public bool TracksNetworkState { get; set; }

    /// <summary>
    /// Worked out anew at each call, so fill comes and goes with the connection, and there is none
    /// until the answer to Start has arrived.
    /// </summary>
    public bool HasFill => hasStarted && run.Service<IReachability>().IsReachable;

    public void Start(string appKey)
    {
        // The key is only noted: an empty one starts the network all the same.
        hasAppKey = appKey != "";
        Latency.After(run, Latency.RoundTrip, () =>
        {
            hasStarted = true;
            Started?.Invoke();
            // Nested, so that Started comes first: after a Start at 0 s it is raised at 0.25 s,
            // and the first video load follows at 0.5 s. From then on HouseVideos reloads by
            // itself.
            Latency.After(run, Latency.RoundTrip, videos.Load);
        });
    }

    public void SetUserId(string id) => hasUserId = id != "";

    public void SetConsent(bool granted) => consent = granted;

    public void SetMetadata(string key, string value) => metadata[key] = value;

    /// <summary>
    /// The parameters have no influence: the answer is the same segment for all of them.
    /// </summary>
    public void SetSegment(IReadOnlyDictionary<string, string> customParameters) =>
        Latency.After(run, Latency.RoundTrip, () => SegmentReceived?.Invoke(SegmentName));

    /// <summary>A run in the background takes no steps, so its ads stand still by themselves.</summary>
    public void SetPaused(bool isPaused) { }

    public void ValidateIntegration() => run.Journal.Info($"Mediation integration: started {hasStarted}, application key {hasAppKey}, "
        + $"user id {hasUserId}, consent {consent}, client callbacks {UsesClientSideCallbacks}, network tracking {TracksNetworkState}.");

    /// <summary>
    /// Each metadata entry prints as a pair, such as "[key, value]".
    /// </summary>
    public void LaunchTestSuite() => run.Journal.Info($"Mediation test suite: fill {HasFill}, video ready {Videos.IsReady}, "
        + $"interstitial ready {Interstitials.IsReady}, metadata {string.Join(' ', metadata)}.");

    /// <param name="revenue">In US dollars.</param>
    public void ReportImpression(string format, string placement, double revenue) => PluginThread.Post(run, () =>
    {
        string instance = $"{Network}_{format}";
        // Handlers run on PluginThread, in turn with the analytics lines, so they must not count
        // on being on the main thread. The revenue is given twice, as a property and in the
        // dictionary, and the two must agree.
        ImpressionDataReady?.Invoke(new ImpressionData(format, placement, Network, instance, revenue, new Dictionary<string, object?>
        {
            ["auction_id"] = Guid.NewGuid().ToString(),
            ["ad_unit"] = format,
            ["placement"] = placement,
            ["ad_network"] = Network,
            ["instance_name"] = instance,
            ["segment_name"] = SegmentName,
            ["revenue"] = revenue,
            ["precision"] = "estimated",
        }));
    });
}

/// <summary>The house vouches for its own ads.</summary>
sealed class AdQualityStandIn : IAdQuality
{
    public void Initialize(string appKey) { }

    public void SetUserConsent(bool granted) { }
}
