/*
 * Starts the cross-promotion parts in order, hands out ads and passes on their impressions and
 * clicks. The waterfall source fills the unit controllers, whose placement queues then answer
 * GetAd and IsAdAvailable. Impressions and clicks go to chains of targets, and an impression also
 * moves the ad's queue on. The queues call back into this service for the ad filter, the download
 * manager and the configuration, so those are made ready before the source starts.
 */
using Dediviro.AdvertisingId;
using Dediviro.Metadata;
using Dediviro.Privacy;

namespace Dediviro.CrossPromo;

/// <summary>
/// The publisher's ads for its other apps, for the main thread. Without a usable waterfall source it does not start, and has no ads.
/// </summary>
[RequiredServices(typeof(IAssetsService))]
[InitializeAfterServices(typeof(IConsentService), typeof(IAdvertisingIdService), typeof(IApplicationMetadataService))]
public sealed class CrossPromoService : ICoreService
{
    /// <summary>In the order of <see cref="AdUnit"/>.</summary>
    readonly IAdUnitController[] controllers =
        [new EmbeddedSquareController(), new BannerController(), new InterstitialController(), new RewardedController()];

    readonly IAdFilter adFilter = new LocalAdFilter();
    readonly TargetChain<IImpressionTarget> impressionTargets = new(eventName: "impression", purpose: "impression");
    readonly TargetChain<IClickTarget> clickTargets = new(eventName: "click", purpose: "invoking click");
    /// <summary>
    /// Read at the start and cleared at the stop; while it is null, IsServed refuses requests and
    /// no queue is asked.
    /// </summary>
    CrossPromoConfigNode? configNode;

    public bool IsInitialized { get; private set; }
    public IWaterfallsSource? WaterfallsSource { get; set; }
    public AssetsDownloadManager AssetsDownloadManager { get; } = new();

    internal static CrossPromoService? Current => Core.GetService<CrossPromoService>();

    /// <summary>
    /// Compares exact types: IAd itself satisfies the constraint of the generic methods but ends in
    /// the exception.
    /// </summary>
    public static AdUnit ConvertTypeToAdUnit(Type type) =>
        type == typeof(Banner) ? AdUnit.Banner
        : type == typeof(EmbeddedSquare) ? AdUnit.EmbeddedSquare
        : type == typeof(Interstitial) ? AdUnit.Interstitial
        : type == typeof(Rewarded) ? AdUnit.Rewarded
        : throw new ArgumentException($"Unsupported ad type: {type}");

    public void Initialize()
    {
        configNode = Core.Config.Read<CrossPromoConfigNode>();
        // Set before the source starts, because the data it delivers queues downloads at once.
        AssetsDownloadManager.MaximumActiveDownloads = configNode.maximumConcurrentDownloads;
        if (string.IsNullOrEmpty(configNode.waterfallsSource))
        {
            Log.Error("Could not initialize Cross-Promotion service. The waterfall source is not set!");
            return;
        }

        WaterfallsSource = ReflectionUtility.CreateInstance<IWaterfallsSource>(configNode.waterfallsSource);
        if (WaterfallsSource is null)
        {
            Log.Error("Could not initialize Cross-Promotion service. "
                + "The waterfall source instance type is not assignable to IWaterfallsSource!");
            return;
        }

        // Set ahead of the remaining steps, so that Deinitialize still undoes them if one throws.
        IsInitialized = true;
        impressionTargets.Discover();
        clickTargets.Discover();
        adFilter.Initialize();
        foreach (var controller in controllers) controller.Initialize();
        // Comes last, since the source may fill controllers right away, and SetWaterfallsData
        // needs the configuration, the filter and the download limit.
        WaterfallsSource.Initialize(GetAdUnitController);
    }

    public void Deinitialize()
    {
        WaterfallsSource?.Deinitialize();
        // A start that ended early never reached the targets, the filter or the controllers, so
        // there is nothing more to undo.
        if (!IsInitialized) return;

        impressionTargets.Clear();
        clickTargets.Clear();
        foreach (var controller in controllers) controller.Deinitialize();
        adFilter.Deinitialize();
        AssetsDownloadManager.StopAllDownloads();
        (configNode, IsInitialized) = (null, false);
    }

    /// <inheritdoc cref="GetAd(AdUnit, string)"/>
    public IAd? GetAd(AdUnit adUnit) => GetAd(adUnit, GetAdUnitConfiguration(adUnit)?.defaultPlacementIdentifier);

    /// <summary>A new object for the ad whose turn it is, or none. Only an impression moves on to the next ad.</summary>
    public IAd? GetAd(AdUnit adUnit, string? placement) =>
        IsServed(adUnit, placement) ? GetAdUnitController(adUnit).GetAdForPlacement(placement!) : null;

    public T? GetAd<T>() where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T))) as T;

    public T? GetAd<T>(string? placement) where T : class, IAd => GetAd(ConvertTypeToAdUnit(typeof(T)), placement) as T;

    /// <summary>
    /// Without a configuration the placement is null, which IsServed turns into false.
    /// </summary>
    public bool IsAdAvailable(AdUnit adUnit) => IsAdAvailable(adUnit, GetAdUnitConfiguration(adUnit)?.defaultPlacementIdentifier);

    public bool IsAdAvailable(AdUnit adUnit, string? placement) =>
        IsServed(adUnit, placement) && GetAdUnitController(adUnit).IsAdAvailableForPlacement(placement!);

    public bool IsAdAvailable<T>() where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)));

    public bool IsAdAvailable<T>(string? placement) where T : IAd => IsAdAvailable(ConvertTypeToAdUnit(typeof(T)), placement);

    /// <summary>
    /// The unit's number is its index: Interstitial is 2 and gives controllers[2]. A new unit
    /// therefore needs its controller at the same position, and a case in GetAdUnitConfiguration.
    /// An undefined value such as 7 is reported by name instead of failing as an array index.
    /// </summary>
    public IAdUnitController GetAdUnitController(AdUnit adUnit) =>
        Enum.IsDefined(adUnit) ? controllers[(int)adUnit] : throw new ArgumentOutOfRangeException(nameof(adUnit));

    /// <summary>None before the start and after the stop.</summary>
    public AdUnitConfiguration? GetAdUnitConfiguration(AdUnit adUnit) => adUnit switch
    {
        AdUnit.EmbeddedSquare => configNode?.embeddedSquareConfiguration,
        AdUnit.Banner => configNode?.bannerConfiguration,
        AdUnit.Interstitial => configNode?.interstitialConfiguration,
        AdUnit.Rewarded => configNode?.rewardedConfiguration,
        _ => throw new ArgumentOutOfRangeException(nameof(adUnit)),
    };

    /// <summary>
    /// Queues ask this both when they pick an ad to show and when they pick one to download, so an
    /// ad can be fetched and still be held back later.
    /// </summary>
    public bool CanShowAd(AdFilterArgs args) => adFilter.CanShowAd(args);

    /// <summary>Moves the ad's queue on and has the impression counted, without waiting for that.</summary>
    public void ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info) => _ = impressionTargets.Offer(
        target => target.ExecuteImpression(adUnit, info), first: () => GetAdUnitController(adUnit).AdvanceQueue(info.placementIdentifier));

    /// <summary>The task never fails.</summary>
    public Task ExecuteClickAsync(AdUnit adUnit, DisplayedAdInfo info) => clickTargets.Offer(target => target.ExecuteClick(adUnit, info));

    /// <summary>
    /// The placement is tested first, so an empty one gives false even for an undefined unit, while
    /// a named one lets GetAdUnitConfiguration throw. Callers rely on this test when they pass the
    /// placement on as not null.
    /// </summary>
    bool IsServed(AdUnit adUnit, string? placement) => !string.IsNullOrEmpty(placement) && GetAdUnitConfiguration(adUnit) is not null;
}
