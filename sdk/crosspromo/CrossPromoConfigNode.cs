namespace Dediviro.CrossPromo;

public sealed class CrossPromoConfigNode : ConfigNode
{
    /// <summary>The full name of an <see cref="IWaterfallsSource"/>.</summary>
    public string? waterfallsSource = "";

    public EmbeddedSquareAdUnitConfiguration? embeddedSquareConfiguration = new();
    public BannerAdUnitConfiguration? bannerConfiguration = new();
    public InterstitialConfiguration? interstitialConfiguration = new();
    public RewardedConfiguration? rewardedConfiguration = new();
    public string? iosSchemaTranslationUrl = "https://cdn.mittenvale.example/Schemes/com.ql.translation.csv";
    public int maximumConcurrentDownloads = AssetsDownloadManager.DefaultActiveDownloads;
    public EditorEventBehaviour editorEventBehaviour;

    /// <summary>A click that leads to a page on this host opens the store's app instead.</summary>
    public string? storeWebHost = "store.mittenvale.example";

    public override string Key => "CrossPromo";
}

public enum EditorEventBehaviour { SendSuccessEvents, SendFailedEvents }

public enum EmbeddedSquareBehaviourOnClick { DoNothing, ShowNextVideo, Hide }

public abstract class AdUnitConfiguration
{
    public const string DefaultPlacement = "default";

    public string? defaultPlacementIdentifier = DefaultPlacement;

    /// <summary>How many ads of each placement are fetched as soon as its queue is known.</summary>
    public int adsDownloadedInAdvance = 1;
}

public sealed class BannerAdUnitConfiguration : AdUnitConfiguration;

public sealed class InterstitialConfiguration : AdUnitConfiguration;

public sealed class RewardedConfiguration : AdUnitConfiguration;

public sealed class EmbeddedSquareAdUnitConfiguration : AdUnitConfiguration
{
    public EmbeddedSquareBehaviourOnClick behaviourOnClick = EmbeddedSquareBehaviourOnClick.ShowNextVideo;

    /// <summary>A square goes from one video straight on to the next.</summary>
    public EmbeddedSquareAdUnitConfiguration() => adsDownloadedInAdvance = 2;
}
