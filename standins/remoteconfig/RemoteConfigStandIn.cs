using System.Text.Json;
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>
/// Serves remote-config.json from the data folder: one flat JSON object. A value that is no text is served as its JSON, so a
/// patch can be written there without escaping. Without the file there are no parameters; a damaged one fails the fetch.
/// </summary>
sealed class RemoteConfigStandIn(Run run) : IRemoteConfigPlugin
{
    const string FileName = "remote-config.json";

    IRemoteConfigPlugin.IListener? listener;
    Dictionary<string, string> entries = [];

    public void SetEngineProxyListener(IRemoteConfigPlugin.IListener listener) => this.listener = listener;

    /// <summary>The interval spares a server. A file is read anew at every fetch, so that an edit shows at once.</summary>
    public void Initialize(long minimumFetchIntervalSeconds) => PluginThread.Post(run, () => listener?.InitializeSucceeded());

    public void Fetch() => PluginThread.Post(run, () =>
    {
        if (TryRead()) listener?.FetchSucceeded();
        else listener?.FetchFailed();
    });

    public IReadOnlyDictionary<string, string> GetConfigEntries() => entries;

    static Dictionary<string, string> Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        Dictionary<string, string> parameters = [];
        foreach (var entry in json.RootElement.EnumerateObject())
            parameters[entry.Name] = entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : entry.Value.GetRawText();
        return parameters;
    }

    bool TryRead()
    {
        string path = run.Data.PathOf(FileName);
        try
        {
            entries = File.Exists(path) ? Parse(File.ReadAllText(path)) : [];
            if (entries.Count > 0) run.Journal.Info($"Fetched from {FileName}: {string.Join(", ", entries.Keys)}");
            return true;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || SafeFile.IsDiskTrouble(error))
        {
            run.Journal.Warning($"{FileName} cannot be read: {error.Message}");
            return false;
        }
    }
}
