/*
 * Asks the Android plugin for the advertising identifier and the player's tracking choice, and
 * passes both to the base service, which completes the waiting task and keeps the consent status.
 */
using Dediviro.Privacy;

namespace Dediviro.AdvertisingId.Android;

public sealed class AndroidAdvertisingIdService : AdvertisingIdService
{
    protected override void FetchAdvertisingIdInfo()
    {
        Log.InfoFormat("{0}::FetchAdvertisingIdInfo", nameof(AndroidAdvertisingIdService));
        Run.Current.Service<IAdvertisingIdPlugin>().FetchAdvertisingIdInfo(new AndroidAdvertisingIdNativeProxy(this));
    }
}

sealed class AndroidAdvertisingIdNativeProxy(AdvertisingIdService service) : IAdvertisingIdPlugin.IListener
{
    public void AdvertisingIdInfoReceived(bool isLimitAdTrackingEnabled, string id, string errorMessage)
    {
        Log.InfoFormat("{0}::AdvertisingIdInfoReceived isLimitAdTrackingEnabled: {1} id: {2} errorMessage: {3}",
            nameof(AndroidAdvertisingIdNativeProxy), isLimitAdTrackingEnabled, id, errorMessage);
        var status = isLimitAdTrackingEnabled ? ConsentStatus.Denied : ConsentStatus.Granted;
        // The base service changes its cached info and raises its event without a lock, so the
        // answer is moved to the main thread first.
        ThreadUtility.ExecuteOnMainThread(() => service.OnAdvertisingIdInfoReceived(new(IsSupported: true, id, status, errorMessage)));
    }
}
