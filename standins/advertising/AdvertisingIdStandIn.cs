/*
 * Gives one kept random identifier to both ad-identifier interfaces, so they report the same
 * value. Each answer is posted to PluginThread, so listeners are called off the main thread.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>A desktop has no switch that limits ad tracking, so it always counts as off.</summary>
sealed class AdvertisingIdStandIn(Run run) : IAdvertisingIdPlugin, INativeAdvertisements
{
    readonly KeptId id = new(run, "advertising-id.txt");
    INativeAdvertisements.IListener? advertisementsListener;

    public void FetchAdvertisingIdInfo(IAdvertisingIdPlugin.IListener listener) =>
        PluginThread.Post(run, () => listener.AdvertisingIdInfoReceived(isLimitAdTrackingEnabled: false, id.Value, errorMessage: ""));

    public void SetEngineProxyListener(INativeAdvertisements.IListener listener) => advertisementsListener = listener;

    /// <summary>
    /// The listener is looked up when the posted work runs; with none set by then, the answer is
    /// dropped.
    /// </summary>
    public void DetermineAdvertisingInfo() => PluginThread.Post(run, () =>
        advertisementsListener?.OnAdvertisingIdentifierStatusReceived(id.Value, errorMessage: "", isLimitTrackingEnabled: false));
}
