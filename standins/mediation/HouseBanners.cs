/*
 * Keeps at most one banner, which Load replaces after a simulated round trip and Display and Hide
 * switch on and off. Without a banner those two do nothing.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>A house ad across the bottom of the screen. Each load is one impression.</summary>
sealed class HouseBanners(Run run, MediationStandIn network) : IBanners
{
    const double Revenue = 0.001;

    SceneObject? banner;

    public event Action? Loaded, LoadFailed, Clicked;

    public void Load() => Latency.After(run, Latency.RoundTrip, () =>
    {
        // Fill is checked when the answer is due; without it, the banner already there stays.
        if (!network.HasFill)
        {
            LoadFailed?.Invoke();
            return;
        }
        Destroy();
        banner = run.Content.Load<Prefab>("standins/house-ads/sunbeam").Instantiate();
        banner.MakePersistent();
        // The prefab must contain a Button, or this line throws.
        banner.FindBelow<Button>()!.Click = () => Clicked?.Invoke();
        Loaded?.Invoke();
        network.ReportImpression("banner", "DefaultBanner", Revenue);
    });

    public void Display() => banner?.SwitchOn();

    public void Hide() => banner?.SwitchOff();

    public void Destroy()
    {
        banner?.Destroy();
        banner = null;
    }
}
