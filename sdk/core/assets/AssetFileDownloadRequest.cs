/*
 * Downloads one file to a staging path and moves it into the cache only after the transfer has
 * ended well. When the web request ends, Keep turns its outcome into a status code and stores the
 * file, then End records the code and calls one of the two callbacks. An object serves one
 * download: it is either started or skipped, and a further start is only logged.
 */
using Dediviro.Web;

namespace Dediviro.Assets;

/// <summary>One download into the cache. Its callbacks run on the main thread.</summary>
public interface IAssetFileDownloadRequest
{
    string FileUrl { get; }
    bool IsDone { get; }
    bool IsSuccessful { get; }

    /// <summary>One of <see cref="AssetsRequestStatusCode"/>.</summary>
    int StatusCode { get; set; }

    string? Error { get; }

    /// <summary>The file's full path; after a success, with the extension that its content type gave it.</summary>
    string DestinationPath { get; }

    /// <summary>The same from the persistent data folder, or none before a success.</summary>
    string? DownloadedFileLocation { get; }

    void StartDownload(Action<float>? progress = null,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest>? failed = null);

    void CancelDownload();
}

/// <summary>What is cached stays as it is until the new file has arrived whole.</summary>
sealed class AssetFileDownloadRequest(string url, CachedFile target, uint version, int timeout) : IAssetFileDownloadRequest
{
    /// <summary>
    /// Each request has a staging path of its own, so two downloads for the same target do not
    /// write into one file.
    /// </summary>
    readonly FileDownloadRequest download = new(url, target.NewStagingPath(), timeout) { DispatchEventsInMainThread = true };
    bool downloadStarted, wasCanceled;

    public string FileUrl => url;
    public bool IsDone { get; private set; }
    public bool IsSuccessful => IsDone && StatusCode == AssetsRequestStatusCode.Success;
    public int StatusCode { get; set; }
    /// <summary>
    /// The web request's message comes first. A transfer that went well but could not be stored has
    /// none, and gets the text for its status code.
    /// </summary>
    public string? Error => IsDone && !IsSuccessful ? download.Error ?? AssetsRequestStatusCode.GetMessage(StatusCode) : null;
    public string DestinationPath => target.FullPath;
    public string? DownloadedFileLocation => IsSuccessful ? target.Location : null;

    public void StartDownload(Action<float>? progress,
        Action<IAssetFileDownloadRequest>? succeeded, Action<IAssetFileDownloadRequest>? failed)
    {
        if (IsDone || downloadStarted)
        {
            Log.Error(IsDone ? "The download process has already been finalized." : "The download process has already been started");
            return;
        }

        downloadStarted = true;
        download.DownloadProgressChangedTo += progress;
        // Keep runs before End, so the file already lies in the cache under its final extension
        // when the callback asks for DestinationPath.
        download.Executed += () => End(Keep());
        try
        {
            download.StartDownload();
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            // Disk trouble at the start ends the request as failed, so the caller hears of it
            // through the callback. Other exceptions go on to the caller.
            Log.Error(error.Message);
            End(AssetsRequestStatusCode.ResourceSaveFailed);
        }

        void End(int statusCode)
        {
            (IsDone, StatusCode) = (true, statusCode);
            // After a success the file has been moved away and there is nothing to erase;
            // otherwise this removes what had arrived.
            CachedFile.Erase(download.DestinationPath);
            Run.Current.Journal.Guard(IsSuccessful ? succeeded : failed, this);
        }
    }

    public void CancelDownload()
    {
        // Set before the transfer is stopped, so that Keep sees it even if the end is reported
        // during the next call.
        wasCanceled = true;
        download.CancelDownload();
    }

    /// <summary>Ends without downloading anything.</summary>
    public void Skip(int statusCode, Action<float>? progress, Action<IAssetFileDownloadRequest>? callback)
    {
        // The progress callback still sees IsDone as false here; only the last callback sees the
        // outcome.
        progress?.Invoke(1);
        (IsDone, StatusCode) = (true, statusCode);
        callback?.Invoke(this);
    }

    int Keep()
    {
        // Asked first, so a canceled download is not stored even if it arrived whole, and an error
        // caused by the cancellation does not decide the code.
        if (wasCanceled) return AssetsRequestStatusCode.WebRequestCanceled;
        if (download.Error is not null) return AssetsRequestStatusCode.AnalyzeFileDownloaderStatusCode(download.StatusCode);

        var meta = AssetMetadata.For(version, download.ContentType);
        if (target.Store(download.DestinationPath, meta)) return AssetsRequestStatusCode.Success;
        Log.ErrorFormat("Could not create meta file for asset '{0}' in version '{1}'. The file might be corrupted.",
            target.CachePath, version);
        return AssetsRequestStatusCode.ResourceSaveFailed;
    }
}
