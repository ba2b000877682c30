using System.Text.Json;
using Mittenvale.Game;

namespace Mittenvale.Tests;

/// <summary>
/// What a player must never lose, as the preferences hold it: the episode reached and those unlocked, the coins, the items,
/// the language and the cat's name. A count may only grow; a choice stays as it was.
/// </summary>
sealed class Progress(IReadOnlyDictionary<string, object> values)
{
    const string LanguageKey = "currentLanguageID";

    /// <summary>With the episode's number, a key that unlocks it.</summary>
    const string Unlocked = "Episode";

    public static readonly Progress WellIntoTheStory = new(new Dictionary<string, object>
    {
        ["EPISODE"] = 7.0,
        [Unlocked + 7] = 1.0,
        ["COINS"] = 345.0,
        ["NI_Bow Tie"] = (double)ItemStatus.Owned,
        [LanguageKey] = (double)Language.Codes.ToList().IndexOf("de"),
        ["CAT_NAME"] = "Pumpkin",
    });

    public IReadOnlyDictionary<string, object> Values => values;

    /// <summary>The progress that a preferences file holds, read as the game reads it; nothing if it cannot be read.</summary>
    public static Progress InFile(string path)
    {
        Dictionary<string, object> found = [];
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            foreach (var entry in json.RootElement.EnumerateObject().Where(entry => IsProgress(entry.Name)))
            {
                if (entry.Value.ValueKind == JsonValueKind.String) found[entry.Name] = entry.Value.GetString()!;
                if (entry.Value.ValueKind == JsonValueKind.Number) found[entry.Name] = entry.Value.GetDouble();
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or IOException) { }
        return new(found);
    }

    /// <summary>The same keys as they stand in a run.</summary>
    public Progress In(Preferences preferences) => new(values.Where(entry => preferences.Has(entry.Key)).ToDictionary(
        entry => entry.Key,
        entry => entry.Value is string ? preferences.GetString(entry.Key) : (object)(double)preferences.GetInt(entry.Key)));

    public void SaveIn(Preferences preferences)
    {
        foreach (var (key, value) in values)
        {
            if (value is string text) preferences.SetString(key, text);
            else preferences.SetInt(key, (int)(double)value);
        }
    }

    public Progress Without(string key) => new(values.Where(entry => entry.Key != key).ToDictionary());

    /// <summary>What of this progress a later one has lost, one sentence for each key.</summary>
    public string[] LossesIn(Progress later) => [.. values.Select(entry => (entry, kept: later.Values.GetValueOrDefault(entry.Key)))
        .Where(pair => !IsKept(pair.entry.Key, pair.entry.Value, pair.kept))
        .Select(pair => $"{pair.entry.Key} was {pair.entry.Value}, and is now {pair.kept ?? "gone"}")];

    static bool IsKept(string key, object saved, object? later) => (saved, later) switch
    {
        (double before, double after) when key != LanguageKey => after >= before,
        _ => saved.Equals(later),
    };

    static bool IsProgress(string key) =>
        key is "EPISODE" or "COINS" or LanguageKey or "CAT_NAME" || key.StartsWith("NI_") || IsEpisode(key);

    static bool IsEpisode(string key) =>
        key.StartsWith(Unlocked) && key.Length > Unlocked.Length && key[Unlocked.Length..].All(char.IsAsciiDigit);
}
