using System.Text;

namespace Mittenvale.Game;

/// <summary>
/// Every text of the game, gathered from "texts/*.yaml" and each episode's "translations.yaml", where it is written as
/// <c>key: {en: ..., de: ...}</c>, and from the screenplays, which give their lines' English. Any thread may make one.
/// </summary>
public sealed class StringTable
{
    const string EnglishCode = "en";

    StringTable(ContentLibrary content, IEnumerable<(string Key, string English)> furtherEnglish)
    {
        var written = new OrderedDictionary<string, Entry>();
        string[] files = [.. Files(content)];
        content.ReadAhead(files);
        foreach (var (key, texts) in files.SelectMany(file => content.Document(file).Entries))
        {
            if (written.TryGetValue(key.Text, out var earlier)) throw key.Error($"'{key.Text}' is in {earlier.Place.File} already");
            written[key.Text] = Read(key, texts);
        }

        var english = new OrderedDictionary<string, string>();
        foreach (var entry in written.Values)
            if (entry.Texts.TryGetValue(EnglishCode, out string? text)) english[entry.Key] = text;
        foreach (var (key, text) in furtherEnglish) english.TryAdd(key, text);

        (Entries, English, Text) = (written, english, Join(english, written));
    }

    /// <summary>What the files say, by key. An entry whose key has no <see cref="English"/> is an orphan, and is left out.</summary>
    public IReadOnlyDictionary<string, Entry> Entries { get; }

    /// <summary>Every key of the table, with its English text.</summary>
    public IReadOnlyDictionary<string, string> English { get; }

    /// <summary>The table as <see cref="Language.Parse"/> reads it. English stands in for each missing translation.</summary>
    public string Text { get; }

    /// <summary>The library's table, which is joined once. Provide it to a run before the localisation manager is created.</summary>
    /// <param name="furtherEnglish">Asked only the first time.</param>
    public static StringTable Of(ContentLibrary content, Func<IEnumerable<(string Key, string English)>> furtherEnglish) =>
        content.Once("whole", () => new StringTable(content, furtherEnglish()));

    /// <summary>The table of a run that tells no story: only what the files give in English.</summary>
    public static StringTable Of(ContentLibrary content) => content.Once("files", () => new StringTable(content, []));

    static IEnumerable<string> Files(ContentLibrary content)
    {
        return Below("texts", "*.yaml").Concat(Below("episodes", "translations.yaml"));

        IEnumerable<string> Below(string folder, string pattern) => Directory.Exists(Path.Combine(content.Root, folder))
            ? Directory.EnumerateFiles(Path.Combine(content.Root, folder), pattern, SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(content.Root, file), null).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
            : [];
    }

    static Entry Read(ContentNode key, ContentNode texts)
    {
        var given = texts.Allow([.. Language.Codes]).Entries.Where(text => text.Value.Text != "");
        return new Entry(OneCell(key), given.ToDictionary(text => text.Key.Text, text => OneCell(text.Value)), key);

        static string OneCell(ContentNode node) =>
            node.Text.AsSpan().ContainsAny('\t', '\n') ? throw node.Error("a text must be a single line, without tabs") : node.Text;
    }

    static string Join(OrderedDictionary<string, string> english, OrderedDictionary<string, Entry> written)
    {
        var table = new StringBuilder("key\t").AppendJoin('\t', Language.Codes);
        foreach (var (key, original) in english)
        {
            var translations = written.GetValueOrDefault(key)?.Texts;
            string fallback = original.Replace('\t', ' ').Replace('\n', ' ');
            table.Append('\n').Append(key);
            foreach (string code in Language.Codes) table.Append('\t').Append(translations?.GetValueOrDefault(code) ?? fallback);
        }
        return table.ToString();
    }

    /// <param name="Texts">By the codes of <see cref="Language.Codes"/>.</param>
    /// <param name="Place">Where the key is written.</param>
    public sealed record Entry(string Key, IReadOnlyDictionary<string, string> Texts, ContentNode Place);
}
