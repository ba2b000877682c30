using Dediviro.Initialization;

namespace Dediviro.Privacy;

/// <summary>The player's answer for each kind of consent. Main thread only.</summary>
[ServiceIdentifyingType]
public interface IConsentService : ICoreService
{
    event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    /// <param name="consentType">A single type.</param>
    ConsentStatus GetConsentStatus(ConsentType consentType);

    /// <summary>Writes each type of the mask, without asking and without telling anyone.</summary>
    void SetConsentStatus(ConsentType consentType, ConsentStatus status);

    /// <summary>Shows, in turn, each view that answers for a type of the mask. An error from any of them discards all answers.</summary>
    Task<ConsentViewResult> AskForConsentAsync(ConsentType consentType);

    Task<ConsentViewResult> OpenConsentManagementAsync();
}

/// <summary>Something that asks the player. The configuration names its class, and a new one is made for every ask.</summary>
public interface IConsentView
{
    ConsentType SupportedConsentTypes { get; }

    Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states);
}

/// <summary>Shows nothing. Asking through it waits for the platform's word on ad tracking, and changes nothing.</summary>
public sealed class AdvertisingIdentifierConsentView : IConsentView
{
    public ConsentType SupportedConsentTypes => ConsentType.AdvertisingIdentifier;
    public bool SupportsConsentManagement => false;

    public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states) => Task.FromResult(new ConsentViewResult(states));
}
