/*
 * Serves resources that are known by their URL instead of by a config entry, from the temporary
 * cache folder. The URL gives the place in the cache; a cached version at least as high as the
 * required one is used, and otherwise the file is downloaded. Downloads started by
 * DownloadTemporaryResource are held in a set, through which Deinitialize cancels them. Initialize
 * removes files that have gone unused for too long.
 */
namespace Dediviro.Assets;

public sealed partial class AssetsService
{
    /// <summary>The downloads of temporary resources that are still running, which end with the service.</summary>
    readonly HashSet<AssetFileDownloadRequest> temporaryDownloads = [];

    public bool IsTemporaryResourceUpToDate(string url, uint version)
    {
        // Use gives null for a missing or older file, and otherwise marks the file as accessed,
        // which puts off its removal. With version 3 required, a cached 2 gives false, 3 gives
        // true, and 5 gives true with a warning.
        uint? cached = CachedFile.ForUrl(url).Use(version);
        if (cached > version)
        {
            Log.WarningFormat(
                "Cached resource for URL '{0}' version is higher than required. It can cause unexpected error in future updates.", url);
        }
        return cached is not null;
    }

    /// <summary>
    /// Requiring version 0 accepts whatever version is cached, since versions are unsigned. Asking
    /// for the path counts as an access.
    /// </summary>
    public string? GetCachedTemporaryResourcePath(string url) =>
        CachedFile.ForUrl(url) is var file && file.Use(0) is not null ? file.FullPath : null;

    public void DeleteTemporaryResource(string url) => CachedFile.ForUrl(url).Delete(withEmptyFolders: true);

    public void DownloadTemporaryResource(string? url, uint version,
        Action<float>? progress, Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest?>? failed)
    {
        if (string.IsNullOrEmpty(url))
        {
            Log.ErrorFormat("Invalid url `{0}`.", url);
            progress?.Invoke(1);
            // There is no download object without a URL, so this callback has to cope with null.
            failed?.Invoke(null);
        }
        else if (IsTemporaryResourceUpToDate(url, version))
        {
            // This object transfers nothing; it only carries the success to the callbacks, which
            // run before the method returns.
            NewDownload(url, version).Skip(AssetsRequestStatusCode.Success, progress, succeeded);
        }
        else
        {
            Log.InfoFormat("Downloading resource \"{0}\" from remote server...", url);
            var download = NewDownload(url, version);
            // Added before the start, because disk trouble can end the download within
            // StartDownload. Added afterwards, it would stay in the set although it had finished.
            temporaryDownloads.Add(download);
            download.StartDownload(progress, succeeded: file =>
            {
                temporaryDownloads.Remove(download);
                succeeded?.Invoke(file);
            }, failed: file =>
            {
                temporaryDownloads.Remove(download);
                failed?.Invoke(file);
            });
        }
    }

    public ITextureRequest LoadTemporaryTexture(
        string url, uint version, Action<ITextureRequest>? finished, Action<ITextureRequest>? progress) =>
        LoadTemporary(url, version, new TextureRequest(finished, progress));

    public IBundleRequest LoadTemporaryBundle(
        string url, uint version, Action<IBundleRequest>? finished, Action<IBundleRequest>? progress) =>
        LoadTemporary(url, version, new BundleRequest(finished, progress));

    AssetFileDownloadRequest NewDownload(string url, uint version) => new(url, CachedFile.ForUrl(url), version, node.timeout);

    /// <summary>
    /// Loads do not share a download: two requests for one URL, made before the file is cached,
    /// each fetch it to their own staging path.
    /// </summary>
    T LoadTemporary<T>(string url, uint version, T request) where T : LoadRequest
    {
        if (IsTemporaryResourceUpToDate(url, version))
        {
            var file = CachedFile.ForUrl(url);
            Log.InfoFormat("Will load resource '{0}' from local cache under path '{1}'.", url, file.Location);
            request.Load(file.FullPath);
        }
        else
        {
            Log.InfoFormat("Will download resource '{0}' from remote server.", url);
            request.DownloadThenLoad(NewDownload(url, version));
        }
        return request;
    }

    void RemoveUnusedTemporaryFiles()
    {
        foreach (var file in CachedFile.Survey(CachedFile.TemporaryFolder))
        {
            // With a retention of 7, a file last used 6.9 days ago stays and one from 7.1 days ago
            // goes. Where the content is missing, .NET reports a last access in the year 1601, so
            // a leftover meta goes as well.
            if ((DateTime.UtcNow - file.LastAccess).TotalDays <= node.temporaryResourcesRetention) continue;
            Log.InfoFormat("Removed unused assets temporary file from the cache: {0}", file.Location);
            file.Delete(withEmptyFolders: false);
        }
    }
}
