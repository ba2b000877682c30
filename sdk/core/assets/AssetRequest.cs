/*
 * Keeps the state of one asset request up to its single end. Download ties a file download to it:
 * the share feeds Progress, a success goes to the step that the caller supplies, and a failure
 * goes to Fail. Fail, Finish and Abandon lead to End, and each returns early once IsDone is set.
 * Derived classes hook into changes of progress and into the end.
 */
namespace Dediviro.Assets;

public enum AssetRequestState { Idle, Downloading, Loading }

public interface IAssetRequest
{
    AssetRequestState State { get; }
    bool IsDone { get; }
    bool IsSuccessful { get; }
    string? Error { get; set; }

    /// <summary>One of <see cref="AssetsRequestStatusCode"/>.</summary>
    int StatusCode { get; set; }

    /// <summary>From 0 to 1.</summary>
    float Progress { get; }

    void CancelDownload();
}

/// <summary>A request finishes exactly once. Whatever its download reports after that is ignored.</summary>
public class AssetRequest : IAssetRequest
{
    public IAssetFileDownloadRequest? FileDownloadRequest { get; private set; }
    public AssetRequestState State { get; private protected set; }
    public bool IsDone { get; private set; }
    public bool IsSuccessful { get; private set; }
    public string? Error { get; set; }
    public int StatusCode { get; set; }

    public float Progress
    {
        get;
        private protected set
        {
            // An equal value raises no change, and a late report cannot move the value away from
            // the 1 that End sets.
            if (IsDone || field == value) return;
            field = value;
            OnProgressChanged();
        }
    }

    public void CancelDownload()
    {
        if (State != AssetRequestState.Downloading)
        {
            Log.Warning("Cannot cancel request which is currently not downloading file.");
            return;
        }
        FileDownloadRequest?.CancelDownload();
        // Ends the request without waiting for the download. If the download reports its failure
        // afterwards, Fail finds IsDone set and the code stays ClientClosedRequest.
        Abandon();
    }

    /// <param name="arrived">Takes the request on from the file's full path, before the caller hears of the download's success.</param>
    internal void Download(IAssetFileDownloadRequest download, Action<float>? progress, Action<string> arrived,
        Action<IAssetFileDownloadRequest>? succeeded = null, Action<IAssetFileDownloadRequest>? failed = null)
    {
        (State, FileDownloadRequest) = (AssetRequestState.Downloading, download);
        // In a combined delegate the left part runs first, so the request has its new state before
        // the caller is told; a null callback adds nothing. DestinationPath is read inside the
        // lambda because its extension is known only after the download.
        download.StartDownload(
            (share => Progress = share) + progress,
            (_ => arrived(download.DestinationPath)) + succeeded,
            (_ => Fail(download.StatusCode, download.Error)) + failed);
    }

    internal void Fail(int statusCode, string? error)
    {
        // Without this check, a late failure would overwrite the code and message of a finished
        // request.
        if (IsDone) return;
        (StatusCode, Error) = (statusCode, error);
        Finish(success: false);
    }

    internal void Finish(bool success)
    {
        if (IsDone) return;
        // A failure with an empty Error gets UnknownError in place of whatever StatusCode held, so
        // that a failed request has a message.
        if (success)
        {
            Log.Info("Asset request has been completed.");
        }
        else if (string.IsNullOrEmpty(Error))
        {
            (StatusCode, Error) = (AssetsRequestStatusCode.UnknownError, "Unknown texture request error.");
            Log.Error("Asset request finished with an unknown error.");
        }
        else
        {
            Log.ErrorFormat("Asset request finished with an error: \"{0}\".", Error);
        }
        End(success);
    }

    /// <summary>Ends as failed, at the caller's own wish, and so without an error in the log.</summary>
    private protected void Abandon()
    {
        if (IsDone) return;
        (StatusCode, Error) = (AssetsRequestStatusCode.ClientClosedRequest, "Client closed the request.");
        End(success: false);
    }

    private protected virtual void OnProgressChanged() { }

    private protected virtual void OnFinished() { }

    void End(bool success)
    {
        (State, IsSuccessful) = (AssetRequestState.Idle, success);
        // Must come before IsDone, after which the setter ignores values. A failure at 0.4
        // therefore also jumps to 1, and OnProgressChanged sees State as Idle but IsDone still
        // false.
        Progress = 1;
        IsDone = true;
        OnFinished();
    }
}
