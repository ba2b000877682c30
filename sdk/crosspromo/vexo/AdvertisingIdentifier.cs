using Dediviro.AdvertisingId;
using Dediviro.Privacy;

namespace Dediviro.CrossPromo.Vexo;

/// <summary>How the connector comes by the device's advertising identifier.</summary>
static class AdvertisingIdentifier
{
    /// <summary>Sent whenever the real one may not be, or is not known.</summary>
    public const string Zero = "00000000-0000-0000-0000-000000000000";

    /// <summary>The service that says whether the identifier may be used. None, with a warning, when there is nobody to ask.</summary>
    public static IConsentService? FindConsentService()
    {
        if (Core.GetService<IConsentService>() is { } consent) return consent;
        Log.Warning("[vexo] Consent Service implementation is not available in project. App might be liable for using IDFA w/o consent.");
        return null;
    }

    /// <summary>None when the fetch itself failed.</summary>
    public static async Task<string?> Fetch()
    {
        if (Core.GetService<IAdvertisingIdService>() is not { } service)
        {
            Log.Warning("[vexo] Advertisements service is not available in the project, and the advertising identifier can't be fetched");
            return Zero;
        }

        try
        {
            var info = await service.GetAdvertisingIdInfoAsync();
            if (!info.IsSupported) Log.Info("[vexo] This platform does not support advertising identifier.");
            else if (string.IsNullOrEmpty(info.ErrorMessage)) return info.Id;
            else Log.Error("[vexo] There was an error fetching advertising identifier " + info.ErrorMessage);
            return Zero;
        }
        catch (Exception error)
        {
            Log.Error("[vexo] Error fetching Advertising Identifier. " + error.Message);
            return null;
        }
    }
}
