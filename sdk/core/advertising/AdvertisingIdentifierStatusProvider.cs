/*
 * Gets the advertising identifier from a native plugin and turns its callback into a task. A query
 * starts the platform's request; on Android a listener receives the answer and completes the task
 * on the main thread.
 */
namespace Dediviro.Advertisements;

/// <summary>A platform's way to the identifier. The first that discovery finds is used.</summary>
public abstract class AdvertisingIdentifierStatusProvider
{
    readonly SharedRequest<IAdvertisingIdentifierStatus> request = new();

    public Task<IAdvertisingIdentifierStatus> GetAdvertisingIdentifierStatusAsync() => request.Join(RequestAdvertisingIdentifierStatus);

    /// <summary>Takes the platform's answer, on the main thread.</summary>
    protected internal void OnStatusReceived(IAdvertisingIdentifierStatus status) => request.Answer(status);

    protected abstract void RequestAdvertisingIdentifierStatus();
}

public sealed class AndroidAdvertisingIdentifierStatusProvider : AdvertisingIdentifierStatusProvider
{
    protected override void RequestAdvertisingIdentifierStatus()
    {
        var plugin = Run.Current.Service<INativeAdvertisements>();
        // The listener is set before the question is put, so that an answer that comes at once
        // finds it.
        plugin.SetEngineProxyListener(new AndroidAdvertisementsNativeProxy(this));
        plugin.DetermineAdvertisingInfo();
    }
}

sealed class AndroidAdvertisementsNativeProxy(AdvertisingIdentifierStatusProvider provider) : INativeAdvertisements.IListener
{
    /// <summary>
    /// The tracking flag is not passed on, as the status carries no consent. IsSupported is true
    /// even beside an error message: it only says that the platform answered.
    /// </summary>
    public void OnAdvertisingIdentifierStatusReceived(string adId, string errorMessage, bool isLimitTrackingEnabled) =>
        ThreadUtility.ExecuteOnMainThread(() => provider.OnStatusReceived(new AdvertisingIdentifierStatus(adId, errorMessage, true)));
}
