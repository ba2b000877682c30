/*
 * Holds the game at its start until the consent service reports the privacy policy as granted. If
 * it is granted already, progress starts on creation; if not, the component listens and starts on
 * the change that grants it. With no service it only logs an error.
 */
using Dediviro.Privacy;

namespace Mittenvale.Game;

/// <summary>The start gate: nothing is played until the privacy policy has been accepted.</summary>
public sealed class TEMPCONSENTTEST : Component
{
    ConsentService? consent;

    public required DonotDestroy GAMEOBJECT { get; init; }

    protected override void OnCreated()
    {
        consent = Core.GetService<ConsentService>();
        if (consent is null) Run.Journal.Error("There is no consent service, so the game cannot start.");
        else if (consent.GetConsentStatus(ConsentType.PrivacyPolicy) == ConsentStatus.Granted) StartScene();
        else consent.ConsentStatusChanged += OnConsentStatusChanged;
    }

    protected override void OnDestroyed() => StopListening();

    void OnConsentStatusChanged(ConsentType consentType, ConsentStatus consentStatus)
    {
        if (consentType != ConsentType.PrivacyPolicy || consentStatus != ConsentStatus.Granted) return;
        // Unsubscribing before the start keeps a second grant from starting the progress again.
        StopListening();
        StartScene();
    }

    void StartScene() => GAMEOBJECT.StartProgress();

    void StopListening() => consent?.ConsentStatusChanged -= OnConsentStatusChanged;
}
