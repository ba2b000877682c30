namespace Mittenvale.Platform;

/// <summary>The social network's SDK, as far as analytics and advertising go.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <param name="completed">Called later, on the main thread.</param>
    void Initialize(string appId, string locale, Action completed);

    /// <param name="options">The limits on what may be done with the player's data.</param>
    void SetDataProcessingOptions(IReadOnlyList<string> options);

    /// <summary>The same for the network's ads, which need no start.</summary>
    void SetAudienceDataProcessingOptions(IReadOnlyList<string> options, int country, int state);

    void SetAdvertiserTracking(bool isEnabled);

    void LogAppEvent(string name);

    void LogPurchase(double amount, string currency);
}
