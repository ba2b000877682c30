using System.Net;

namespace Dediviro.CrossPromo;

/// <summary>Follows the click address's redirect itself, so that a store page opens in the store's app and not in a browser.</summary>
public sealed class RedirectAndOpenStoreClickTarget : IClickTarget
{
    const string StorePage = IOpener.StoreScheme + "://details";

    public int Priority => 80;

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (!string.IsNullOrEmpty(info.alternativeClickUrl) || string.IsNullOrEmpty(info.clickTrackingUrl)) return false;
        return await DestinationOf(info.clickTrackingUrl) is { IsAbsoluteUri: true } page
            && AdRequests.TryOpen(IsInStore(page) ? StorePage + page.Query : page.OriginalString);
    }

    static async Task<Uri?> DestinationOf(string clickAddress)
    {
        try
        {
            var address = new Uri(clickAddress);
            var answer = await AdRequests.Visit(address, followsRedirects: false);
            return answer.Status == HttpStatusCode.Found ? answer.Location : address;
        }
        catch (Exception)
        {
            // Whatever went wrong, the next target can still open the click address as it is.
            return null;
        }
    }

    static bool IsInStore(Uri page) => Core.Config.Read<CrossPromoConfigNode>().storeWebHost is { Length: > 0 } storeHost
        && page.Host.Contains(storeHost, StringComparison.OrdinalIgnoreCase);
}
