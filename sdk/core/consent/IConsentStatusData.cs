namespace Dediviro.Privacy.Data;

/// <summary>Where the statuses of the single types are kept.</summary>
public interface IConsentStatusData
{
    /// <summary>Ends when the statuses can be read.</summary>
    Task WaitForInitialization();

    ConsentStatus GetConsentStatus(ConsentType consentType);

    void SetConsentStatus(ConsentType consentType, ConsentStatus status);

    Task<bool> SaveConsentStatuses();
}
