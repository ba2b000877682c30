namespace Mittenvale.Platform;

/// <param name="CancelMessage">What the player is told on trying to leave without accepting.</param>
public sealed record PrivacyNotice(
    string Title,
    string Description,
    string TermsLabel,
    string PrivacyPolicyLabel,
    string AcceptLabel,
    string TermsUrl,
    string PrivacyPolicyUrl,
    string CancelMessage);

/// <summary>The notice about the privacy policy and the terms. It stays up until the player accepts it.</summary>
public interface IPrivacyPopup
{
    void ConfigureTosAndPrivacyPolicyPopup(bool pausesGame);

    /// <param name="accepted">Called on the main thread.</param>
    void ShowTosAndPrivacyPolicyPopup(PrivacyNotice notice, Action accepted);
}
