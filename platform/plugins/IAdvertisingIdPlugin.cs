namespace Mittenvale.Platform;

/// <summary>Knows the device's advertising identifier. It answers each fetch once, on a thread of its own.</summary>
public interface IAdvertisingIdPlugin
{
    void FetchAdvertisingIdInfo(IListener listener);

    interface IListener
    {
        /// <param name="errorMessage">Empty when the identifier is valid.</param>
        void AdvertisingIdInfoReceived(bool isLimitAdTrackingEnabled, string id, string errorMessage);
    }
}
