/*
 * Holds one waterfall entry's data and tells whether its files are there. The remote addresses are
 * fixed at construction; the local paths start empty and are filled by the download manager
 * through Receive, which is how HasFiles becomes true for AdQueue.
 */
namespace Dediviro.CrossPromo;

/// <summary>One promoted creative in a placement's queue, with the files that have arrived for it.</summary>
public sealed class AdData(WaterfallEntry entry)
{
    public readonly string? internalIdentifier = entry.internalId;
    public readonly string? name = entry.displayName;
    public readonly string remoteHostAssetUrl = entry.hostAssetUrl ?? "";
    /// <summary>
    /// A missing key and a null address both become empty, which the readiness checks read as no
    /// file needed.
    /// </summary>
    public readonly string remoteContentAssetUrl = entry.contentAssetsUrl.GetValueOrDefault(WaterfallEntry.CreativeKey) ?? "";
    public readonly string? impressionUrl = entry.impressionUrl;
    public readonly string? clickUrl = entry.clickUrl;
    public readonly string? creationId = entry.creationId;
    public readonly string? mediaType = entry.mediaType;
    public readonly string? appStoreProductPageId = entry.appStoreProductPageId;
    public readonly string? alternativeClickUrl = entry.alternativeClickUrl;
    public string localContentAssetUrl = "";
    public string localHostAssetUrl = "";

    /// <summary>
    /// An ad without a host address is ready from the start; one with an address waits for its
    /// local path.
    /// </summary>
    public bool HostAssetReady => remoteHostAssetUrl == "" || localHostAssetUrl != "";
    public bool ContentAssetReady => remoteContentAssetUrl == "" || localContentAssetUrl != "";

    internal bool HasFiles => HostAssetReady && ContentAssetReady;

    /// <summary>Its files have been asked for, whatever became of them.</summary>
    internal bool WasRequested { get; set; }

    /// <summary>
    /// The arguments go by position and are all strings, so a swap would still compile; the click
    /// address comes before the impression address.
    /// </summary>
    internal DisplayedAdInfo InfoFor(string placement) =>
        new(placement, creationId, internalIdentifier, name, clickUrl, impressionUrl, mediaType, appStoreProductPageId, alternativeClickUrl);

    internal void Receive(string localUrl, bool isContent)
    {
        if (isContent) localContentAssetUrl = localUrl;
        else localHostAssetUrl = localUrl;
    }
}
