/*
 * Turns ad displays, fills and failures into Firebase events, leaving banners out. Displays and
 * fills are logged at once, while a failure starts a routine that first probes the connection.
 * Without a Firebase service the events are dropped.
 */
using System.Net;

namespace Vantrel.QuickLane;

/// <summary>Tells Firebase how full-screen ads fare. Banners are not worth an event.</summary>
public sealed class AnalyticsTracker : Component
{
    const float SmallestTabletInches = 7;

    public static bool IsTablet()
    {
        try
        {
            var (pixels, pixelsPerInch) = Services.Device.GetDisplayMetrics();
            // The screen's diagonal in inches: 1600 by 2560 pixels at 320 per inch is 5 by 8,
            // about 9.4, a tablet. A density of zero gives infinity or NaN, and both fail this
            // test.
            return (pixels / pixelsPerInch).Length() is >= SmallestTabletInches and < float.PositiveInfinity;
        }
        catch (Exception)
        {
            // Unreadable metrics count as no tablet, so TrackNoTablet logs its event then too.
            return false;
        }
    }

    public static bool IsLimitedAdTracking() => false;

    public void TrackDisplay(AdType adType, string placement)
    {
        if (adType != AdType.banner) LogEvent("ad", TypeOf(adType), LocationOf(placement));
        // A rewarded ad logs two events, "ad" and "ad_video".
        if (adType == AdType.rewarded) LogEvent("ad_video", LocationOf(placement));
    }

    public void TrackFill(AdType adType)
    {
        if (adType != AdType.banner) LogEvent("ad_fill", TypeOf(adType));
    }

    /// <summary>Being offline is no failure of the ad's, so a probe has to succeed first.</summary>
    public void TrackAdFail(AdType adType, string placement)
    {
        if (adType != AdType.banner) StartRoutine(TrackAdFailIfOnline(adType, placement));
    }

    public void TrackNoTablet()
    {
        if (!IsTablet()) Services.Firebase?.LogEventOnce("no_tablet");
    }

    IEnumerator<Wait> TrackAdFailIfOnline(AdType adType, string placement)
    {
        yield return Wait.EndOfStep;
        var probe = WebRequests.Send(QLSDK.GetLocalParameter("connectivity_probe_url"));
        yield return Wait.Until(() => probe.IsCompleted);
        // A status below 400, such as 204, counts as online. A 404 or a null reply only leaves the
        // warning.
        if (probe.Result is { Status: < HttpStatusCode.BadRequest }) LogEvent("ad_fail", TypeOf(adType), LocationOf(placement));
        else Run.Journal.Warning("No internet connection");
    }

    static (string, object?) TypeOf(AdType adType) => ("ad_type", adType.ToString());

    static (string, object?) LocationOf(string placement) => ("ad_location", placement);

    /// <summary>
    /// Parameter names must differ within an event, since ToDictionary throws on a repeated key.
    /// </summary>
    static void LogEvent(string name, params (string, object?)[] parameters) =>
        Services.Firebase?.LogEvent(name, parameters.ToDictionary());
}
