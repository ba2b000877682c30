using Dediviro.Assets;
using Dediviro.Initialization;

namespace Dediviro;

/// <summary>
/// Downloads files into a versioned cache and loads them, on the main thread. A configured resource is named by its identifier
/// and a variant, which is the first of the default variants that it has unless given; naming one that is not configured throws.
/// A temporary resource is any address. A request may be finished, and its callbacks called, before the call returns.
/// </summary>
[ServiceTypeKey(ServicesConfig.Path + "assetsServiceType", "Dediviro.Assets.AssetsService")]
[ServiceInitializationConfiguration(FailCoreInitializationOnServiceInitializationFail = true)]
public interface IAssetsService : ICoreService
{
    void AddDefaultVariant(string variant);

    IReadOnlyList<string> GetDefaultVariants();

    bool IsDownloadingResource(string resource, string? variant = null) => GetCurrentDownloadRequest(resource, variant) is not null;

    IAssetRequest? GetCurrentDownloadRequest(string resource, string? variant = null);

    void CancelDownload(string resource, string? variant = null);

    bool IsResourceUpToDate(string resource, string? variant = null);

    /// <summary>Where the file is, or where it would be without its extension.</summary>
    string GetCachedResourcePath(string resource, string? variant = null);

    void DeleteCachedResource(string resource, string? variant = null);

    void DownloadResource(string resource, string? variant = null, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest>? failed = null);

    ITextureRequest LoadTexture(
        string resource, string? variant = null, Action<ITextureRequest>? finished = null, Action<ITextureRequest>? progress = null);

    IBundleRequest LoadBundle(
        string resource, string? variant = null, Action<IBundleRequest>? finished = null, Action<IBundleRequest>? progress = null);

    bool IsBundleUpToDate(string resource, string? variant = null) => IsResourceUpToDate(resource, variant);

    void DeleteCachedBundle(string resource, string? variant = null) => DeleteCachedResource(resource, variant);

    void DownloadBundle(string resource, string? variant = null, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest>? failed = null) =>
        DownloadResource(resource, variant, progress, succeeded, failed);

    bool IsTemporaryResourceUpToDate(string url, uint version);

    /// <summary>None when it is not cached.</summary>
    string? GetCachedTemporaryResourcePath(string url);

    void DeleteTemporaryResource(string url);

    /// <summary>Calls for one address are not merged: each that misses the cache downloads.</summary>
    /// <param name="failed">Gets no request when the address is empty.</param>
    void DownloadTemporaryResource(string? url, uint version, Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest?>? failed = null);

    ITextureRequest LoadTemporaryTexture(
        string url, uint version, Action<ITextureRequest>? finished = null, Action<ITextureRequest>? progress = null);

    IBundleRequest LoadTemporaryBundle(
        string url, uint version, Action<IBundleRequest>? finished = null, Action<IBundleRequest>? progress = null);
}
