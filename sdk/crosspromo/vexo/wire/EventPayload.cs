/*
 * Shapes the JSON event that VexoImpressionTarget posts for an ad it counts, under the field names
 * that the attributes give.
 */
namespace Dediviro.CrossPromo.Vexo;

public abstract class PayloadBase
{
    [SerializeToJsonAs("tracking_idfa")] public string? idfa;
    [SerializeToJsonAs("tracking_idfv")] public string idfv = "";
    [SerializeToJsonAs("app_id")] public string? appId;
}

public sealed class EventPayload : PayloadBase
{
    [SerializeToJsonAs("event_type")] public string eventType = "display";
    /// <summary>
    /// The unit's name in lower case, such as "banner", but AdUnitConfiguration.DefaultPlacement
    /// for embedded squares.
    /// </summary>
    [SerializeToJsonAs("placement_name")] public string? adUnitType;
    [SerializeToJsonAs("promoted_app_name")] public string? promotedAppName;
    [SerializeToJsonAs("promoted_app_id")] public string? promotedAppId;
    [SerializeToJsonAs("promoted_app_type")] public string? promotedAppType;
    [SerializeToJsonAs("url")] public string? clickTrackingUrl;
    [SerializeToJsonAs("asset")] public string? assetUrl;
}
