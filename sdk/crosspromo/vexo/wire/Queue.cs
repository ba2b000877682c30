/*
 * Defines the JSON of the queue request and its response, and the step from a received ad to a
 * waterfall entry. VexoWaterfallSource fills QueuePayload, reads QueueResponse and picks a list
 * from QueueAdUnits for each unit. The ads of all units share their fields in QueueResponseElement
 * and differ only in the class of their assets, so ToEntry can serve them all.
 */
namespace Dediviro.CrossPromo.Vexo;

public sealed class QueuePayload
{
    public string? idfa;
    public string idfv = "";
    [SerializeToJsonAs("app_id")] public string? appId;
    [SerializeToJsonAs("device_region")] public string? regionCode;
    [SerializeToJsonAs("device_language")] public string? deviceLanguage;
    /// <summary>
    /// The wire names of the units switched on in the config. The source sends no request when this
    /// is empty.
    /// </summary>
    [SerializeToJsonAs("ad_units")] public List<string> adUnits = [];
}

public sealed class QueueResponse
{
    [SerializeToJsonAs("app")] public string? appId;
    [SerializeToJsonAs("ad_units")] public QueueAdUnits? queueAdUnits;
}

public sealed class QueueAdUnits
{
    /// <summary>
    /// Lists and their elements may be null, as the JSON decides. A null list is treated as empty,
    /// but a null element makes ToEntry throw.
    /// </summary>
    [SerializeToJsonAs("banner")] public List<BannerQueueResponseElement?>? banners;
    [SerializeToJsonAs("interstitial")] public List<InterstitialQueueResponseElement?>? interstitials;
    public List<RewardedQueueResponseElement?>? rewarded;
    [SerializeToJsonAs("video")] public List<EmbeddedSquareQueueResponseElement?>? embeddedSquares;
}

public abstract class QueueResponseElement
{
    [SerializeToJsonAs("app_id")] public string? appId;
    [SerializeToJsonAs("app_store_product_page_id")] public string? appStoreProductPageId;
    [SerializeToJsonAs("alternative_click_url")] public string? alternativeClickUrl;
    [SerializeToJsonAs("app_name")] public string? appName;
    [SerializeToJsonAs("click_url")] public string? clickUrl;
    [SerializeToJsonAs("impression_url")] public string? impressionUrl;
    [SerializeToJsonAs("app_type")] public string? mediaType;

    /// <summary>
    /// Lets ToEntry reach the assets without knowing their class.
    /// </summary>
    private protected abstract AssetCollection? Assets { get; }

    internal static WaterfallEntry ToEntry(QueueResponseElement? ad, VexoConfigNode node)
    {
        // Catches both a null ad and an ad with null assets. A null address inside the assets
        // passes through into the entry.
        if (ad?.Assets is not { } assets) throw new InvalidDataException("An ad in the queue has no assets.");
        var (hostPage, creative) = assets.Choose(node);
        // The creative's address is used twice, as the asset to load and as the creation id.
        return new WaterfallEntry(ad.appId, AdUnitConfiguration.DefaultPlacement, hostPage,
            new Dictionary<string, string?> { [WaterfallEntry.CreativeKey] = creative },
            ad.impressionUrl, ad.clickUrl, ad.appName, creationId: creative, ad.mediaType, ad.appStoreProductPageId, ad.alternativeClickUrl);
    }
}

public abstract class QueueResponseElement<TAssets> : QueueResponseElement where TAssets : AssetCollection
{
    /// <summary>
    /// The concrete type tells the deserializer which addresses to read, since AssetCollection
    /// itself is abstract.
    /// </summary>
    public TAssets? assets;

    private protected override AssetCollection? Assets => assets;
}

public sealed class BannerQueueResponseElement : QueueResponseElement<BannerAssetCollection>;

public sealed class EmbeddedSquareQueueResponseElement : QueueResponseElement<EmbeddedSquareAssetCollection>;

public sealed class InterstitialQueueResponseElement : QueueResponseElement<InterstitialAssetCollection>;

public sealed class RewardedQueueResponseElement : QueueResponseElement<RewardedAssetCollection>;
