/*
 * Turns each event into one JSON object on a line of analytics.jsonl. Append takes the time and
 * the parameters on the caller's thread and posts the rest to PluginThread, whose
 * one-after-another order keeps two lines from being written at once, as JsonLinesFile requires.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Mittenvale.StandIns;

/// <summary>Where everything goes that a phone would send to an analytics service: analytics.jsonl.</summary>
static class AnalyticsFile
{
    /// <summary>Writes off the main thread, in the order of the calls.</summary>
    public static void Append(Run run, string service, string eventName, IReadOnlyDictionary<string, object?>? parameters = null)
    {
        var time = DateTime.UtcNow;
        // Copied before posting, so the caller may change its dictionary as soon as Append
        // returns.
        var details = parameters?.ToArray();
        PluginThread.Post(run, () =>
        {
            var line = new JsonObject { ["time"] = time, ["service"] = service, ["event"] = eventName };
            if (details is not null)
                line["parameters"] = new JsonObject(details.ToDictionary(entry => entry.Key, entry => ToJson(entry.Value)));
            Write(run, line.ToJsonString());
        });
    }

    /// <inheritdoc cref="Append(Run, string, string, IReadOnlyDictionary{string, object?}?)"/>
    public static void Append(Run run, string service, string eventName, params (string Name, object? Value)[] parameters) =>
        Append(run, service, eventName, parameters is [] ? null : parameters.ToDictionary());

    /// <summary>
    /// JSON has no NaN or infinity, so these fall through to the last arm and become text, as does
    /// a decimal: 1.5m is written as "1.5" in any culture.
    /// </summary>
    static JsonNode? ToJson(object? value) => value switch
    {
        null => null,
        bool flag => flag,
        int number => number,
        long number => number,
        float number when float.IsFinite(number) => number,
        double number when double.IsFinite(number) => number,
        _ => Convert.ToString(value, CultureInfo.InvariantCulture),
    };

    static void Write(Run run, string line) => JsonLinesFile.Append(run, "analytics.jsonl", line);
}
