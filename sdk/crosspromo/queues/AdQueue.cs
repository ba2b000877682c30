/*
 * Chooses which ad of a placement is shown next and which has its files fetched next. Selection
 * walks on from currentAdIndex and notes ads with missing files in notReadyElements, which a later
 * call looks through first. Advance moves the index and asks for one more ad's files. The download
 * manager's lock is taken while queueLock is held, so code under that lock must not call into a
 * queue.
 */
namespace Dediviro.CrossPromo;

/// <summary>
/// The ads of one placement, in rotation. The same ad is handed out until an impression moves the queue on; one that was passed over
/// because its files were missing gets its turn as soon as they arrive.
/// </summary>
public sealed class AdQueue(string placementId, IReadOnlyList<AdData> queue, CrossPromoService service)
{
    /// <summary>
    /// A second ad that wants the same waiting address brings it from 2 to min(2, 2) / 2 = 1, ahead
    /// of addresses wanted once.
    /// </summary>
    const int PrefetchPriority = 2;

    readonly List<int> notReadyElements = [];
    readonly Lock queueLock = new();
    int currentAdIndex;
    bool isAnyAdReady;

    public bool IsNextAdAvailable(bool requireHostContent, bool requireAssetContent) =>
        GetNextReadyQueueElement(requireHostContent, requireAssetContent) is not null;

    public AdData? GetNextReadyQueueElement(bool requireHostContent, bool requireAssetContent)
    {
        lock (queueLock)
        {
            // Once an ad has been found ready, this scan is skipped for good. An empty queue ends
            // here, before the modulo below could divide by zero.
            for (int i = 0; i < queue.Count && !isAnyAdReady; i++) isAnyAdReady = IsReady(i);
            if (!isAnyAdReady) return null;
            if (currentAdIndex >= queue.Count) currentAdIndex = 0;

            foreach (int passedOver in notReadyElements)
            {
                if (!IsReady(passedOver)) continue;
                // Removing inside the loop works only because the return leaves it before the
                // enumerator moves on.
                notReadyElements.Remove(passedOver);
                return queue[passedOver];
            }

            // Tries each index at most once. With three ads, index 1 and no files for ad 1, that
            // ad is noted, the index becomes 2 and ad 2 is returned if ready.
            for (int moves = 0; moves < queue.Count; moves++, currentAdIndex = (currentAdIndex + 1) % queue.Count)
                if (!notReadyElements.Contains(currentAdIndex) && IsReady(currentAdIndex, addToNotReady: true)) return queue[currentAdIndex];
            return null;
        }

        bool IsReady(int index, bool addToNotReady = false)
        {
            var ad = queue[index];
            if ((requireHostContent && ad.remoteHostAssetUrl == "") || (requireAssetContent && ad.remoteContentAssetUrl == "")) return false;
            if (!CanShow(ad)) return false;
            // Ads that the filter bars or that lack a required address have already left, so they
            // are not noted as waiting.
            if (addToNotReady && !ad.HasFiles) notReadyElements.Add(index);
            return ad.HasFiles;
        }
    }

    public void Advance()
    {
        // May reach queue.Count; the next selection sets it back to 0.
        lock (queueLock) currentAdIndex++;
        QueueNextAdForDownload();
    }

    public void StartDownloadingAssets(int count)
    {
        Log.InfoFormat("[CP] Starting assets prewarm for placement {0}", placementId);
        for (int i = 0; i < Math.Min(count, queue.Count); i++) QueueNextAdForDownload();
    }

    /// <summary>Asks for the files of the first ad that has not asked yet.</summary>
    public void QueueNextAdForDownload()
    {
        lock (queueLock)
        {
            if (queue.FirstOrDefault(ad => !ad.HasFiles && !ad.WasRequested && CanShow(ad)) is not { } next) return;
            // Stays set if the download fails, so the next call goes on to another ad.
            next.WasRequested = true;
            var downloads = service.AssetsDownloadManager;
            if (!next.ContentAssetReady) downloads.QueueAssetDownload(next.remoteContentAssetUrl, isContent: true, next, PrefetchPriority);
            if (!next.HostAssetReady) downloads.QueueAssetDownload(next.remoteHostAssetUrl, isContent: false, next, PrefetchPriority);
        }
    }

    bool CanShow(AdData ad) => service.CanShowAd(new(ad.internalIdentifier, numericId: "", advertisingIdentifier: "", idfv: "", ad.name));
}
