/*
 * Takes a file path to an object in memory: Load sets the state to Loading, then the subclass's
 * LoadFile reads the file and has to finish or fail the request itself.
 */
namespace Dediviro.Assets;

/// <summary>A request that ends with something in memory.</summary>
public abstract class LoadRequest : AssetRequest
{
    internal void DownloadThenLoad(IAssetFileDownloadRequest download) => Download(download, progress: null, Load);

    internal void Load(string fullPath)
    {
        State = AssetRequestState.Loading;
        LoadFile(fullPath);
    }

    private protected abstract void LoadFile(string fullPath);
}

/// <typeparam name="TRequest">What the request is to its listeners.</typeparam>
public abstract class LoadRequest<TRequest>(Action<TRequest>? finished, Action<TRequest>? progress) : LoadRequest where TRequest : class
{
    public event Action<TRequest>? Finished = finished;
    public event Action<TRequest>? ProgressUpdated = progress;

    private protected override void OnProgressChanged() => Raise(ProgressUpdated);

    private protected override void OnFinished() => Raise(Finished);

    /// <summary>
    /// The cast goes through object because TRequest is only known to be a class; a subclass that
    /// does not implement its own TRequest throws InvalidCastException here.
    /// </summary>
    void Raise(Action<TRequest>? listeners) => Run.Current.Journal.Guard(listeners, (TRequest)(object)this);
}
