/*
 * Splits a unit's waterfall data into one AdQueue per placement and passes each request to the
 * queue of its placement; a subclass names its unit and builds the ad object. SetWaterfallsData
 * has to come first: until then there are no queues, so no ad is available and advancing does
 * nothing.
 */
namespace Dediviro.CrossPromo;

/// <summary>Keeps the placement queues of one ad unit, and makes its ad objects.</summary>
public interface IAdUnitController
{
    /// <summary>It has been given waterfall data.</summary>
    bool IsAvailable { get; }

    void Initialize();

    void Deinitialize();

    IAd? GetAdForPlacement(string placement);

    /// <summary>Replaces all queues.</summary>
    void SetWaterfallsData(IReadOnlyList<WaterfallEntry> entries);

    bool IsAdAvailableForPlacement(string placement);

    void AdvanceQueue(string placement);
}

public abstract class AdUnitControllerBase : IAdUnitController
{
    Dictionary<string, AdQueue> placementQueues = [];

    public bool IsAvailable { get; private set; }

    public abstract AdUnit SupportedAdUnit { get; }

    public virtual void Initialize() { }

    public virtual void Deinitialize() { }

    public abstract IAd? GetAdForPlacement(string placement);

    public void SetWaterfallsData(IReadOnlyList<WaterfallEntry> entries)
    {
        var service = CrossPromoService.Current!;
        Log.InfoFormat("[CP] Received waterfalls for {0}. Entries: {1}", SupportedAdUnit, entries.Count);
        // GroupBy keeps the entries' order, which becomes the rotation order. The new AdData
        // objects start without files, but the download manager hands over the path of an address
        // it has already fetched as soon as it is asked for.
        placementQueues = entries.GroupBy(entry => entry.targetPlacement, entry => new AdData(entry))
            .ToDictionary(ads => ads.Key, ads => new AdQueue(ads.Key, [.. ads], service));
        Log.InfoFormat("[CP] Finished setting waterfalls data for {0}", SupportedAdUnit);

        // Applies to each placement: 2 with three placements asks for up to six ads. Without a
        // configuration nothing is fetched ahead.
        int inAdvance = service.GetAdUnitConfiguration(SupportedAdUnit)?.adsDownloadedInAdvance ?? 0;
        foreach (var queue in placementQueues.Values) queue.StartDownloadingAssets(inAdvance);
        IsAvailable = true;
    }

    /// <summary>
    /// Makes the same demands as EmbeddedSquareController does when it picks an ad, so an entry
    /// without a creative does not count.
    /// </summary>
    public bool IsAdAvailableForPlacement(string placement) =>
        QueueOf(placement)?.IsNextAdAvailable(requireHostContent: false, requireAssetContent: true) == true;

    public void AdvanceQueue(string placement)
    {
        if (string.IsNullOrEmpty(placement)) Exceptions.Throw(new ArgumentException("A placement must have a name.", nameof(placement)));
        else QueueOf(placement)?.Advance();
    }

    protected AdQueue? QueueOf(string placement) => placementQueues.GetValueOrDefault(placement);
}
