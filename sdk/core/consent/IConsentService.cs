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
