/*
 * Downloads, loads and deletes the resources that the config names, each with one or more
 * variants. Find turns the names into a configured variant or throws; the variant then shows
 * whether streaming assets or the cache can serve it, and if not, it is downloaded. A variant has
 * one running download at a time, and a second is turned away. Initialize must come first, as it
 * reads the config and clears the cache of files that no entry accounts for; Deinitialize cancels
 * what still runs.
 */
using Dediviro.Assets.Config;

namespace Dediviro.Assets;

[RequiredServices(typeof(IEngineHostService))]
public sealed partial class AssetsService : CoreService, IAssetsService
{
    readonly List<string> defaultVariants = [];
    /// <summary>
    /// Empty before Initialize and after Deinitialize, so a lookup by name throws then.
    /// </summary>
    AssetsConfigNode node = new();

    /// <summary>
    /// A lazy query, run anew over the current node at each enumeration, so it follows when the
    /// node is replaced.
    /// </summary>
    IEnumerable<ConfiguredVariant> AllVariants =>
        from resource in node.resources.Present()
        from variant in resource.GetVariants()
        select new ConfiguredVariant(node, resource, variant);

    public void AddDefaultVariant(string variant) => defaultVariants.Add(variant);

    public IReadOnlyList<string> GetDefaultVariants() => defaultVariants;

    /// <summary>
    /// Null unless a download is running at this moment; an unknown resource or variant throws.
    /// </summary>
    public IAssetRequest? GetCurrentDownloadRequest(string resource, string? variant) => Find(resource, variant).Variant.DownloadRequest;

    public void CancelDownload(string resource, string? variant)
    {
        if (GetCurrentDownloadRequest(resource, variant) is { } request)
            request.CancelDownload();
        else if (variant is null)
            Log.WarningFormat("There is no asset download request being active for the resource: {0}.", resource);
        else
            Log.WarningFormat("There is no asset download request being active for the resource: {0} with variant {1}.",
                resource, variant);
    }

    public bool IsResourceUpToDate(string resource, string? variant) => Find(resource, variant).IsUpToDate;

    public string GetCachedResourcePath(string resource, string? variant) => Find(resource, variant).Cached.FullPath;

    public void DeleteCachedResource(string resource, string? variant) => Find(resource, variant).Cached.Delete(withEmptyFolders: true);

    public void DownloadResource(string resource, string? variant,
        Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed)
    {
        var wanted = Find(resource, variant);
        var download = wanted.NewDownload();
        // The older layout is tried only when the resource is not up to date. A move that succeeds
        // spares the download and counts as a success.
        if (wanted.IsUpToDate || wanted.MoveFromOlderLayout())
        {
            download.Skip(AssetsRequestStatusCode.Success, progress, succeeded);
        }
        else if (wanted.Variant.DownloadRequest is not null)
        {
            // The caller does not join the running download: its failed callback gets
            // AlreadyDownloading at once, and the other goes on undisturbed.
            download.Skip(AssetsRequestStatusCode.AlreadyDownloading, progress, failed);
        }
        else
        {
            // The variant's DownloadRequest yields a request only while that is in the Downloading
            // state, so nothing has to be cleared when this one ends.
            var request = wanted.Claim(new AssetRequest());
            // No loading follows, so the file's arrival finishes the request. That comes before
            // the caller's succeeded callback, which can therefore start another operation on the
            // variant.
            request.Download(download, progress, _ => request.Finish(success: true), succeeded, failed);
        }
    }

    public ITextureRequest LoadTexture(
        string resource, string? variant, Action<ITextureRequest>? finished, Action<ITextureRequest>? progress) =>
        Load(Find(resource, variant), new TextureRequest(finished, progress));

    public IBundleRequest LoadBundle(string resource, string? variant, Action<IBundleRequest>? finished, Action<IBundleRequest>? progress)
    {
        var (wanted, request) = (Find(resource, variant), new BundleRequest(finished, progress));
        // A bundle already in memory under this name is delivered without a look at versions,
        // streaming assets or the cache, and the request is done on return.
        if (ResourceBundle.FindLoaded(wanted.Variant.resourceName) is not { } bundle) return Load(wanted, request);
        Log.InfoFormat("Loading asset bundle \"{0}\" from memory...", bundle.Name);
        request.Deliver(bundle);
        return request;
    }

    protected override void Initialize()
    {
        // Both clean-ups depend on the node. With the empty one, no file would count as defined,
        // and the whole configured cache would be removed.
        node = Core.Config.Read<AssetsConfigNode>();
        RemoveUndefinedResources();
        RemoveUnusedTemporaryFiles();
    }

    protected override void Deinitialize()
    {
        defaultVariants.Clear();
        // Has to happen before the node is replaced, since these downloads can be reached only
        // through its variants.
        foreach (var configured in AllVariants) configured.Variant.DownloadRequest?.CancelDownload();
        foreach (var download in temporaryDownloads) download.CancelDownload();
        temporaryDownloads.Clear();
        node = new AssetsConfigNode();
    }

    static T Load<T>(ConfiguredVariant wanted, T request) where T : LoadRequest
    {
        var variant = wanted.Variant;
        // A shipped copy goes before the cache and before any download. One of version 3 where 2
        // is required is still loaded, with a warning.
        if (wanted.StreamingCopy is { } shipped)
        {
            if (variant.versionInStreamingAssets > variant.requiredVersion)
            {
                Log.WarningFormat("Resource {0} version in streaming assets is higher than required. "
                    + "It can cause unexpected error in future updates.", wanted);
            }
            Log.InfoFormat("Loading resource {0} from streaming assets...", wanted);
            request.Load(shipped);
        }
        else if (wanted.MoveFromOlderLayout() || wanted.IsCacheUpToDate)
        {
            Log.InfoFormat("Loading resource {0} from local cache...", wanted);
            // FullPath takes its extension from the meta on disk, so it is asked for only once the
            // file is known to be in place.
            request.Load(wanted.Cached.FullPath);
        }
        else if (variant.DownloadRequest is not null)
        {
            // The request ends as failed at once instead of waiting for the other download; the
            // caller can try again when that has finished.
            request.Fail(AssetsRequestStatusCode.AlreadyDownloading, "Another request is already downloading the resource variant. "
                + "Check if any request is downloading the variant before starting the download. ");
        }
        else
        {
            var download = wanted.NewDownload();
            wanted.Claim(request).DownloadThenLoad(download);
        }
        return request;
    }

    ConfiguredVariant Find(string identifier, string? variantName)
    {
        var resource = node.resources.Present().FirstOrDefault(resource => resource.identifier == identifier)
            ?? throw new ArgumentException($"Could not find resource named \"{identifier}\" in Assets config.");
        // A given name must match exactly. Without one, a resource that has no variants yields its
        // default variant; otherwise the first in config order that is among the default variants
        // wins. For variants hd and sd, defaults added as sd, then hd, still give hd.
        var variant = resource.GetVariants().FirstOrDefault(variant => variantName is not null
            ? variant.identifier == variantName
            : !resource.HasVariants || defaultVariants.Contains(variant.identifier ?? ""));
        return new ConfiguredVariant(node, resource, variant ?? throw new ArgumentException(variantName is not null
            ? $"Variant with identifier \"{variantName}\" does not exist in \"{identifier}\" resource."
            : $"Resource with identifier \"{identifier}\" contains at least one variant. "
                + "None from default variants were found. Use GetVariant with variantName instead."));
    }

    void RemoveUndefinedResources()
    {
        var defined = AllVariants.SelectMany(configured => configured.FilesToKeep);
        // Records are equal when their CachePath is, so this compares places and not versions: an
        // outdated file of a defined resource stays until a download replaces it.
        foreach (var file in CachedFile.Survey(CachedFile.ConfiguredFolder).Except(defined))
        {
            Log.InfoFormat("Removed undefined assets resource from the cache: {0}", file.Location);
            file.Delete(withEmptyFolders: true);
        }
    }
}
