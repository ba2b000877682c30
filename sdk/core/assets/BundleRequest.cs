/*
 * Loads an asset bundle away from the main thread and delivers it through the request. A pool
 * thread reads the file while a routine on the engine host waits, then delivers the bundle or
 * fails.
 */
namespace Dediviro.Assets;

public interface IBundleRequest : IAssetRequest
{
    event Action<IBundleRequest>? ProgressUpdated;
    event Action<IBundleRequest>? Finished;

    ResourceBundle? Bundle { get; set; }
}

/// <summary>A load that is under way when the core begins to stop is abandoned, and ends as failed.</summary>
sealed class BundleRequest(Action<IBundleRequest>? finished, Action<IBundleRequest>? progress)
    : LoadRequest<IBundleRequest>(finished, progress), IBundleRequest
{
    const string CannotLoad = "Requested asset bundle cannot be loaded. Make sure it has not been loaded already.";

    public ResourceBundle? Bundle { get; set; }

    public void Deliver(ResourceBundle bundle)
    {
        // Set before Finish, so that whoever is told of the end finds the bundle.
        Bundle = bundle;
        Finish(success: true);
    }

    private protected override void LoadFile(string fullPath)
    {
        Core.WillDeinitialize += OnCoreStopping;
        // Without a host to run the routine nothing would end the request, so it is abandoned at
        // once, which also removes the handler.
        if (Core.EngineHost?.StartRoutine(Await(Task.Run(() => ResourceBundle.Read(fullPath)))) is null) OnCoreStopping();
    }

    IEnumerator<Wait> Await(Task<ResourceBundle?> reading)
    {
        yield return Wait.Until(() => reading.IsCompleted);
        // The request was abandoned during the read, so the bundle is neither marked as loaded nor
        // delivered.
        if (IsDone) yield break;

        Core.WillDeinitialize -= OnCoreStopping;
        // Success is tested before Result, which would throw for a failed read. A null bundle or a
        // false from TryMarkLoaded fails the request as well.
        if (reading is { IsCompletedSuccessfully: true, Result: { } bundle } && bundle.TryMarkLoaded()) Deliver(bundle);
        else Fail(AssetsRequestStatusCode.ResourceLoadFailed, CannotLoad);
    }

    void OnCoreStopping()
    {
        Core.WillDeinitialize -= OnCoreStopping;
        Abandon();
    }
}
