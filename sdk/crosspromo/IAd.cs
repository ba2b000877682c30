namespace Dediviro.CrossPromo;

public enum AdUnit { EmbeddedSquare, Banner, Interstitial, Rewarded }

/// <summary>An ad for one use, whose events are raised on the main thread. Its holder destroys it.</summary>
public interface IAd
{
    event Action? Shown;
    event Action? Hidden;
    event Action? ShowFailed;
    event Action? Clicked;

    void Show();

    void Click();

    void Hide();

    void Destroy();

    void Impress();
}

/// <summary>What the impression and click targets are told about an ad.</summary>
/// <param name="creationId">The creative's address.</param>
public readonly record struct DisplayedAdInfo(
    string placementIdentifier,
    string? creationId,
    string? promotedAppId,
    string? promotedAppName,
    string? clickTrackingUrl,
    string? impressionTrackingUrl,
    string? promotedMediaType,
    string? appStoreProductPageId,
    string? alternativeClickUrl);
