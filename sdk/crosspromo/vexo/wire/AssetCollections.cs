/*
 * Reduces the asset addresses of an ad to one pair of host page and creative.
 * QueueResponseElement.ToEntry calls Choose without knowing the unit, so each subclass settles
 * where its host page comes from: the config for banners, the response for full-screen ads, and an
 * empty string for embedded squares.
 */
namespace Dediviro.CrossPromo.Vexo;

/// <summary>The addresses of one ad's files.</summary>
public abstract class AssetCollection
{
    internal abstract (string? HostPage, string? Creative) Choose(VexoConfigNode node);
}

public sealed class BannerAssetCollection : AssetCollection
{
    const float WidestPhoneBanner = 700;

    [SerializeToJsonAs("standard")] public string? standardBannerUrl;
    [SerializeToJsonAs("ipad")] public string? ipadBannerUrl;

    /// <summary>
    /// GetSupportedBannerSize gives a width of 320, which is not above 700, so the standard address
    /// is chosen.
    /// </summary>
    internal override (string?, string?) Choose(VexoConfigNode node) =>
        (node.bannerHtmlContainer, BannerController.GetSupportedBannerSize().X > WidestPhoneBanner ? ipadBannerUrl : standardBannerUrl);
}

public sealed class EmbeddedSquareAssetCollection : AssetCollection
{
    [SerializeToJsonAs("video")] public string? videoUrl;

    internal override (string?, string?) Choose(VexoConfigNode node) => ("", videoUrl);
}

public abstract class FullScreenAssetCollection : AssetCollection
{
    [SerializeToJsonAs("html")] public string? htmlUrl;
    [SerializeToJsonAs("video")] public string? videoUrl;

    internal override (string?, string?) Choose(VexoConfigNode node) => (htmlUrl, videoUrl);
}

public sealed class InterstitialAssetCollection : FullScreenAssetCollection;

public sealed class RewardedAssetCollection : FullScreenAssetCollection;
