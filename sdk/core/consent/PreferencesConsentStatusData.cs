namespace Dediviro.Privacy.Data;

static class ConsentStatusDataUtility
{
    public static string KeyOf(ConsentType consentType) => "consent_status_" + consentType;
}

public sealed class PreferencesConsentStatusData : IConsentStatusData
{
    readonly Preferences preferences = Run.Current.Preferences;

    public Task WaitForInitialization() => Task.CompletedTask;

    /// <summary>A number that is no status reads as unknown, so that the player is asked again and not locked out.</summary>
    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        (ConsentStatus)preferences.GetInt(ConsentStatusDataUtility.KeyOf(consentType)) is var status && Enum.IsDefined(status)
            ? status
            : ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus status) =>
        preferences.SetInt(ConsentStatusDataUtility.KeyOf(consentType), (int)status);

    public Task<bool> SaveConsentStatuses() => Task.FromResult(true);
}
