/*
 * Turns the preferences into JSON and back. Reading tries the main file, then the previous copy,
 * and starts empty if neither can be read. Saving builds the whole text in memory before SafeFile
 * replaces the main file. Disk trouble ends up in the journal, and the caller gets only a null or
 * false.
 */
using System.Buffers;
using System.Text.Json;

namespace Mittenvale.Engine;

/// <summary>The preferences on disk: one flat JSON object, and the copy before it to fall back on.</summary>
sealed class PreferencesFile(string path, Journal journal)
{
    string PreviousCopy => path + ".previous";

    public SortedDictionary<string, object> Read() => TryRead(path) ?? TryRead(PreviousCopy) ?? new(StringComparer.Ordinal);

    public bool TryWrite(SortedDictionary<string, object> values)
    {
        var bytes = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this block must close before WrittenSpan is read.
        using (var json = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is double number) json.WriteNumber(key, number);
                else json.WriteString(key, (string)value);
            }
            json.WriteEndObject();
        }
        return TryOnDisk("save the preferences", () => SafeFile.Write(path, bytes.WrittenSpan, PreviousCopy));
    }

    SortedDictionary<string, object>? TryRead(string file)
    {
        if (!File.Exists(file)) return null;
        try
        {
            // JSON whose root is not an object, such as [1], throws InvalidOperationException and
            // counts as damaged too.
            return Parse(File.ReadAllText(file));
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException || SafeFile.IsDiskTrouble(error))
        {
            journal.Warning($"{Path.GetFileName(file)} is damaged and is kept aside: {error.Message}");
            // Left in place, the damaged file would become the previous copy at the next save and
            // replace a good one.
            TryOnDisk("keep the damaged preferences", () => File.Move(file, file + ".damaged", overwrite: true));
            return null;
        }
    }

    /// <summary>
    /// Skips true, null, nested values and numbers too large for a double, such as 1e999. Of
    /// duplicate keys, the last usable value wins.
    /// </summary>
    static SortedDictionary<string, object> Parse(string text)
    {
        using var json = JsonDocument.Parse(text);
        SortedDictionary<string, object> values = new(StringComparer.Ordinal);
        foreach (var entry in json.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind == JsonValueKind.String) values[entry.Name] = entry.Value.GetString()!;
            if (entry.Value.ValueKind == JsonValueKind.Number && entry.Value.GetDouble() is var number && double.IsFinite(number))
                values[entry.Name] = number;
        }
        return values;
    }

    /// <summary>
    /// On false, Preferences keeps its values marked as unsaved and tries again later.
    /// </summary>
    bool TryOnDisk(string purpose, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            journal.Error($"Could not {purpose}: {error.Message}");
            return false;
        }
    }
}
