/*
 * Reports a displayed ad to the ad service when the ad names no impression address of its own.
 * Initialize subscribes to consent changes and, if tracking is granted, starts fetching the
 * identifier in the background. ExecuteImpression builds the event from what is known at that
 * moment, and Send posts it once and logs a failure. Consent is read anew for each event, so a
 * withdrawal takes effect although the fetched identifier stays in its field.
 */
using Dediviro.Privacy;

namespace Dediviro.CrossPromo.Vexo;

/// <summary>Counts an ad that has no impression address, by a display event to the ad service.</summary>
public sealed class VexoImpressionTarget : IImpressionTarget
{
    IConsentService? consent;
    string idfa = AdvertisingIdentifier.Zero;

    /// <summary>
    /// TargetChain asks in descending order, so a target with priority 0 comes before this one.
    /// </summary>
    public int Priority => -10;

    /// <summary>
    /// With no consent service, tracking counts as granted.
    /// </summary>
    ConsentStatus TrackingConsent => consent?.GetConsentStatus(ConsentType.AdvertisingIdentifier) ?? ConsentStatus.Granted;

    public void Initialize()
    {
        consent = AdvertisingIdentifier.FindConsentService();
        consent?.ConsentStatusChanged += OnConsentChanged;
        // The event tells only of changes, so a consent given earlier has to be passed on by hand
        // to start the fetch.
        OnConsentChanged(ConsentType.AdvertisingIdentifier, TrackingConsent);
    }

    public void Deinitialize() => consent?.ConsentStatusChanged -= OnConsentChanged;

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (!string.IsNullOrEmpty(info.impressionTrackingUrl)) return false;
        // Only a refusal stops the event; an unknown status lets it through.
        if (consent?.GetConsentStatus(ConsentType.Analytics) == ConsentStatus.Denied) return false;

        await Send(new EventPayload
        {
            idfa = TrackingConsent == ConsentStatus.Granted ? idfa : AdvertisingIdentifier.Zero,
            appId = Run.Current.Service<IInstalledApp>().Identifier,
            adUnitType = adUnit == AdUnit.EmbeddedSquare ? AdUnitConfiguration.DefaultPlacement : adUnit.ToString().ToLowerInvariant(),
            promotedAppName = info.promotedAppName,
            promotedAppId = info.promotedAppId,
            promotedAppType = info.promotedMediaType,
            clickTrackingUrl = info.clickTrackingUrl,
            assetUrl = info.creationId,
        });
        // True even if the post failed, since Send keeps its errors to itself; the chain then asks
        // no further target.
        return true;
    }

    static async Task Send(EventPayload payload)
    {
        try
        {
            using var body = new JsonHttpContent(payload);
            var answer = await AdRequests.Post(Core.Config.Read<VexoConfigNode>().AddressOf("api/event"), body);
            if (answer.IsSuccess) return;
            Log.ErrorFormat("[vexo] Impression event failed server-side.\nHttp code:{0}\nMessage:\n{1}\nPayload: {2}",
                (int)answer.Status, answer.Body, await body.ReadAsStringAsync());
        }
        catch (HttpRequestException error)
        {
            Log.WarningFormat("[vexo] Failed to send impression event.\nException:{0}\nMessage:\n{1}", error.Source, error.Message);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[vexo] Impression event failed client-side.\nException:{0}\nMessage:\n{1}", error.GetType(), error.Message);
        }
    }

    void OnConsentChanged(ConsentType type, ConsentStatus status)
    {
        if (type != ConsentType.AdvertisingIdentifier) return;
        if (status == ConsentStatus.Granted) _ = FetchIdentifier();
        else if (!Enum.IsDefined(status)) Exceptions.Throw(new ArgumentOutOfRangeException(nameof(status)));
    }

    /// <summary>
    /// A fetch that failed gives null and keeps the former value. Until the first one ends, events
    /// carry the zero identifier.
    /// </summary>
    async Task FetchIdentifier() => idfa = await AdvertisingIdentifier.Fetch() ?? idfa;
}
