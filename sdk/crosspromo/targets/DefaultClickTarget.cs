namespace Dediviro.CrossPromo;

/// <summary>Opens the ad's click address, or its alternative address while the click address only counts the click.</summary>
public sealed class DefaultClickTarget : IClickTarget
{
    public int Priority => -1000;

    public async Task<bool> ExecuteClick(AdUnit adUnit, DisplayedAdInfo info)
    {
        if (string.IsNullOrEmpty(info.alternativeClickUrl)) return AdRequests.TryOpen(info.clickTrackingUrl);

        var counting = AdRequests.Visit(new Uri(info.clickTrackingUrl ?? ""));
        bool wasOpened = AdRequests.TryOpen(info.alternativeClickUrl);
        await counting;
        return wasOpened;
    }
}
