namespace Dediviro.CrossPromo;

/// <summary>Where ads come from. The configuration names the one in use.</summary>
public interface IWaterfallsSource
{
    /// <param name="lookup">The source fills the controllers that it finds through this, whenever it has data.</param>
    void Initialize(Func<AdUnit, IAdUnitController?> lookup);

    void Deinitialize();

    Task<IAdSignature> GetSkAdNetworkSignatureAsync(string promotedAppId, AdUnit adUnit, ushort fidelityType);
}

/// <summary>One promoted creative.</summary>
/// <param name="internalId">The promoted app's package identifier.</param>
/// <param name="hostAssetUrl">The page that displays the creative; empty when the unit needs none.</param>
/// <param name="contentAssetsUrl">Only the address under <see cref="CreativeKey"/> is used.</param>
public readonly record struct WaterfallEntry(
    string? internalId,
    string targetPlacement,
    string? hostAssetUrl,
    IReadOnlyDictionary<string, string?> contentAssetsUrl,
    string? impressionUrl,
    string? clickUrl,
    string? displayName,
    string? creationId,
    string? mediaType,
    string? appStoreProductPageId,
    string? alternativeClickUrl)
{
    public const string CreativeKey = "video";
}

/// <summary>What a store's own ad network would check an ad by.</summary>
public interface IAdSignature
{
    string Signature { get; }
    string Nonce { get; }
    long Timestamp { get; }
    ushort CampaignId { get; }
    string PromotedAppId { get; }
    string PromotingAppId { get; }
}
