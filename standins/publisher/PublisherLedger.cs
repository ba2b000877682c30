using System.Text.Json.Nodes;

namespace Mittenvale.StandIns;

/// <summary>What the local publisher was sent, in publisher.jsonl: one JSON object a line, with its <c>kind</c>.</summary>
sealed class PublisherLedger(Run run)
{
    public const string FileName = "publisher.jsonl";

    readonly Lock writing = new();

    /// <param name="kind">"queue", "display", "impression", "click" or "record".</param>
    public void Keep(string kind, JsonObject details)
    {
        string line = new JsonObject { ["time"] = DateTime.UtcNow, ["kind"] = kind, ["details"] = details.DeepClone() }.ToJsonString();
        lock (writing) JsonLinesFile.Append(run, FileName, line);
    }
}
