/*
 * Calls the impression address up to three times, one try straight after another, until an answer
 * reports success. A false result, from a missing address or three failures, lets the chain ask
 * another target.
 */
namespace Dediviro.CrossPromo;

/// <summary>Counts an impression by calling the ad's impression address.</summary>
public sealed class DefaultImpressionTarget : IImpressionTarget
{
    const int Attempts = 3;

    public int Priority => 0;

    public async Task<bool> ExecuteImpression(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (string.IsNullOrEmpty(info.impressionTrackingUrl)) return false;
        for (int attempt = 1; attempt <= Attempts; attempt++)
        {
            if (await IsCounted(info.impressionTrackingUrl)) return true;
            Log.WarningFormat("[cp] Can't execute impression request on attempt {0} of {1}.", attempt, Attempts);
        }
        return false;
    }

    static async Task<bool> IsCounted(string address)
    {
        try
        {
            return (await AdRequests.Visit(new Uri(address))).IsSuccess;
        }
        catch (Exception error)
        {
            // An HttpRequestException is an ordinary failed try, which the caller's warning
            // covers; others, such as a malformed address, are logged in full.
            if (error is not HttpRequestException) Log.WarningFormat("[cp] Unexpected exception when sending impression.\n{0}", error);
            return false;
        }
    }
}
