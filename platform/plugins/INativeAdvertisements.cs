namespace Mittenvale.Platform;

/// <summary>The advertisements plugin's own way to the advertising identifier. It answers once, on a thread of its own.</summary>
public interface INativeAdvertisements
{
    void SetEngineProxyListener(IListener listener);

    void DetermineAdvertisingInfo();

    interface IListener
    {
        void OnAdvertisingIdentifierStatusReceived(string adId, string errorMessage, bool isLimitTrackingEnabled);
    }
}
