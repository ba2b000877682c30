using System.Globalization;
using System.Net;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantrel.QuickLane;

/// <summary>
/// Adds each paid impression to the lifetime revenue, and posts its record to the publisher. One record is posted at a time, again
/// and again until the service takes it.
/// </summary>
public sealed class AdImpressionTracker : Component
{
    const string ServerVersion = "v1";
    const string MoPubServerApi = "/send-data/", IronSourceServerApi = "/send-data/ironsource/";

    /// <summary>After the nth failure in a row the sender waits n to this power seconds of game time: 1, 8, 27 and on.</summary>
    const float BackOffPower = 3;

    LifetimeRevenue lifetimeRevenue = null!;
    ImpressionQueue queue = null!;
    Routine? sender;
    float failCount;

    static string Timestamp => DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);

    /// <summary>Takes up where the last run left off.</summary>
    public void Initialize()
    {
        (lifetimeRevenue, queue) = (new LifetimeRevenue(Run.Preferences), new ImpressionQueue(Run.Preferences));
        StartSender();
    }

    /// <param name="impression">The record as the mediation SDK gave it.</param>
    /// <param name="revenue">In US dollars.</param>
    public void TrackImpression(IReadOnlyDictionary<string, object?>? impression, string mediation, double? revenue)
    {
        if (impression is null) return;
        lifetimeRevenue.Add(revenue ?? 0);

        var record = JsonSerializer.SerializeToNode(impression)!.AsObject();
        record["ad_mediation"] = mediation;
        record["app_id"] = QLSDK.GetAppId();
        record["appsflyer_id"] = Services.Attribution.DeviceId;
        record["server_version"] = ServerVersion;
        record["event_timestamp"] = Timestamp;
        queue.Add(record);
        StartSender();
    }

    void StartSender()
    {
        if (sender is not { IsRunning: true }) sender = StartRoutine(SendingImpressionData());
    }

    IEnumerator<Wait> SendingImpressionData()
    {
        while (queue.Oldest is { } record)
        {
            record["request_timestamp"] = Timestamp;
            var post = WebRequests.Send(AddressFor(record), record.ToJsonString());
            yield return Wait.Until(() => post.IsCompleted);

            if (post.Result is { Status: HttpStatusCode.OK, Body: var reply })
            {
                failCount = 0;
                LogReply(reply);
                queue.RemoveOldest();
            }
            else
            {
                yield return Wait.Seconds(MathF.Pow(++failCount, BackOffPower));
            }
        }
    }

    static string AddressFor(JsonObject record) => QLSDK.GetLocalParameter("impression_service_url").TrimEnd('/')
        + (record["ad_mediation"]?.ToString() == "MoPub" ? MoPubServerApi : IronSourceServerApi) + ServerVersion;

    static void LogReply(byte[] body)
    {
        const string Prefix = "AdImpressionTracker :: SendingImpressionData :: ";
        try
        {
            var reply = JsonElement.Parse(body);
            if (reply.GetProperty("status").ToString() == "ok") Log.Info(Prefix + "OK");
            else Log.Error($"{Prefix}Server Error :: {(reply.TryGetProperty("message", out var message) ? message : "")}");
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Error($"{Prefix}Can't Deserialize server response :: {error.Message}");
        }
    }
}
