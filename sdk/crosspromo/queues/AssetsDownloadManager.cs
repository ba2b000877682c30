using Dediviro.Assets;

namespace Dediviro.CrossPromo;

/// <summary>Fetches each address once, however many ads use it and even if it fails, and only so many at a time.</summary>
public sealed class AssetsDownloadManager
{
    public const int DefaultActiveDownloads = 3;

    const uint AssetVersion = 1;

    readonly Lock requestLock = new();
    readonly Dictionary<string, AssetRequest> requests = [];

    /// <summary>The requests that wait, oldest first.</summary>
    readonly List<AssetRequest> queue = [];

    int activeDownloads;

    public int MaximumActiveDownloads { get; set; } = DefaultActiveDownloads;

    /// <param name="isContent">Whether the element wants the file as its creative, or as its host page.</param>
    /// <param name="priority">The lowest goes first. An address that is wanted again moves ahead.</param>
    public void QueueAssetDownload(string remoteUrl, bool isContent, AdData element, int priority)
    {
        lock (requestLock)
        {
            if (requests.TryGetValue(remoteUrl, out var request)) request.priority = MathF.Min(request.priority, priority) / 2;
            else queue.Add(requests[remoteUrl] = request = new AssetRequest(remoteUrl) { priority = priority });

            if (request.localUrl is { } path) element.Receive(path, isContent);
            else request.elements.Add((element, isContent));
            ProcessNextQueueElement();
        }
    }

    /// <summary>Whether the address waits for its turn. A download that is running does not.</summary>
    public bool IsQueued(string remoteUrl)
    {
        lock (requestLock) return queue.Exists(request => request.remoteUrl == remoteUrl);
    }

    /// <summary>Drops what waits. Running downloads finish.</summary>
    public void StopAllDownloads()
    {
        lock (requestLock) queue.Clear();
    }

    void ProcessNextQueueElement()
    {
        if (activeDownloads >= MaximumActiveDownloads || queue.MinBy(request => request.priority) is not { } next) return;
        queue.Remove(next);
        activeDownloads++;
        Core.Assets!.DownloadTemporaryResource(next.remoteUrl, AssetVersion, succeeded: file => OnArrived(next, file), failed: _ =>
        {
            Log.ErrorFormat("[CP] Could not download asset {0}", next.remoteUrl);
            OnEnded();
        });
    }

    void OnArrived(AssetRequest request, IAssetFileDownloadRequest file)
    {
        Log.InfoFormat("[CP] Received asset {0} {1}", file.FileUrl, file.DestinationPath);
        lock (requestLock)
        {
            request.localUrl = file.DestinationPath;
            foreach (var (element, isContent) in request.elements) element.Receive(request.localUrl, isContent);
        }
        OnEnded();
    }

    void OnEnded()
    {
        lock (requestLock)
        {
            activeDownloads--;
            ProcessNextQueueElement();
        }
    }

    sealed class AssetRequest(string remoteUrl)
    {
        public readonly string remoteUrl = remoteUrl;

        /// <summary>Who waits for the file, and as what: one ad's creative may be another's host page.</summary>
        public readonly List<(AdData Element, bool IsContent)> elements = [];

        public string? localUrl;
        public float priority;
    }
}
