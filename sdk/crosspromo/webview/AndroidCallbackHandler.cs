namespace Dediviro.CrossPromo;

delegate void AndroidAdEventReceivedDelegate(string adId, string eventId, string data);

/// <summary>Brings the library's events to the main thread, since whoever holds an ad uses the engine in its handlers.</summary>
sealed class AndroidCallbackHandler(AndroidAdEventReceivedDelegate callback) : IWebViewAds.IListener
{
    public void OnAdEventReceived(string adId, string eventId, string data) =>
        ThreadUtility.ExecuteOnMainThread(() => callback(adId, eventId, data));
}
