using Dediviro.Initialization;
using Dediviro.Privacy;

namespace Dediviro.AdvertisingId;

/// <param name="IsSupported">The platform gave an answer.</param>
/// <param name="ConsentStatus">Denied when the player has limited ad tracking.</param>
/// <param name="ErrorMessage">Empty when the identifier is valid.</param>
public sealed record AdvertisingIdInfo(bool IsSupported, string Id, ConsentStatus ConsentStatus, string ErrorMessage);

[ServiceIdentifyingType]
public interface IAdvertisingIdService : ICoreService
{
    event Action<ConsentStatus>? ConsentStatusChanged;

    /// <summary>Asks the platform anew, unless a fetch is under way. There is no time-out.</summary>
    Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync();

    /// <summary>Unknown until the platform has answered once.</summary>
    ConsentStatus GetCachedConsentStatus();
}

public abstract class AdvertisingIdService : CoreService, IAdvertisingIdService
{
    readonly SharedRequest<AdvertisingIdInfo> fetch = new();
    AdvertisingIdInfo? cachedAdvertisingIdInfo;

    public event Action<ConsentStatus>? ConsentStatusChanged;

    public Task<AdvertisingIdInfo> GetAdvertisingIdInfoAsync()
    {
        Log.InfoFormat("{0}::GetAdvertisingIdInfo", GetType().Name);
        return fetch.Join(FetchAdvertisingIdInfo);
    }

    public ConsentStatus GetCachedConsentStatus() => cachedAdvertisingIdInfo?.ConsentStatus ?? ConsentStatus.Unknown;

    /// <summary>Takes the platform's answer, on the main thread.</summary>
    protected internal void OnAdvertisingIdInfoReceived(AdvertisingIdInfo info)
    {
        Log.InfoFormat("{0}::OnAdvertisingIdInfoReceived AdvertisingIdInfo.ConsentStatus: {1} AdvertisingIdInfo.Id: {2}",
            GetType().Name, info.ConsentStatus, info.Id);
        fetch.Answer(info);
        if (cachedAdvertisingIdInfo?.ConsentStatus == info.ConsentStatus) return;
        cachedAdvertisingIdInfo = info;
        ConsentStatusChanged?.Invoke(info.ConsentStatus);
    }

    protected abstract void FetchAdvertisingIdInfo();

    protected override void Initialize() { }

    protected override void Deinitialize() { }
}
