using Dediviro.AdvertisingId;
using Dediviro.Privacy.Configuration;

namespace Dediviro.Privacy.Data;

/// <summary>Joins the configured store and the platform's word on ad tracking. Either may be missing.</summary>
sealed class ConsentStatusController
{
    readonly IAdvertisingIdService? advertisingId = Core.GetService<IAdvertisingIdService>();
    readonly IConsentStatusData? store;

    public ConsentStatusController(string? storeTypeName)
    {
        store = CreateStore(storeTypeName);
        if (store is null)
        {
            Log.ErrorFormat("{0} could not create instance of '{1}'. Consent statuses won't be saved. Check '{2}'",
                nameof(ConsentStatusController), storeTypeName, nameof(ConsentConfigNode));
        }
        advertisingId?.ConsentStatusChanged += status => ConsentStatusChanged?.Invoke(ConsentType.AdvertisingIdentifier, status);
    }

    public event Action<ConsentType, ConsentStatus>? ConsentStatusChanged;

    /// <summary>Asks the platform anew each time.</summary>
    public async Task WaitForInitialization()
    {
        if (advertisingId is not null) await advertisingId.GetAdvertisingIdInfoAsync();
        if (store is not null) await store.WaitForInitialization();
    }

    public ConsentStatus GetConsentStatus(ConsentType consentType) =>
        (consentType == ConsentType.AdvertisingIdentifier ? advertisingId?.GetCachedConsentStatus() : store?.GetConsentStatus(consentType))
        ?? ConsentStatus.Unknown;

    public void SetConsentStatus(ConsentType consentType, ConsentStatus status) => store?.SetConsentStatus(consentType, status);

    public Task<bool> SaveConsentStatuses() => store?.SaveConsentStatuses() ?? Task.FromResult(false);

    /// <summary>A store that refuses to be made, for want of a place to keep the statuses, is no store.</summary>
    static IConsentStatusData? CreateStore(string? typeName)
    {
        try
        {
            return ReflectionUtility.CreateInstance<IConsentStatusData>(typeName);
        }
        catch (Exception refusal)
        {
            Log.Error(refusal.Message);
            return null;
        }
    }
}
