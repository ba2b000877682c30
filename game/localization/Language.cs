using Mittenvale.Platform;

namespace Mittenvale.Game;

/// <summary>One column of the string table.</summary>
public sealed class Language
{
    public const int English = 0;

    static readonly string[] WritingTraditionalChinese = ["TW", "HK", "MO"];

    /// <summary>The table's columns, in order. A language's id is its place here.</summary>
    public static IReadOnlyList<string> Codes { get; } = ["en", "pt", "it", "ru", "fr", "zh", "ja", "ko", "es", "de"];

    public Dictionary<string, string> KeyValues { get; } = [];

    /// <summary>The language to offer a new player. Of Chinese there is only the simplified script, which the locale must imply.</summary>
    public static int IdFor(Locale? locale)
    {
        if (locale is null || (locale.Language == "zh" && (locale.Country == "" || WritingTraditionalChinese.Contains(locale.Country))))
            return English;
        return Codes.Contains(locale.Language) ? Codes.ToList().IndexOf(locale.Language) : English;
    }

    /// <summary>Reads a header, then a key and its texts on each line, between tabs. Cells beyond the first row's are ignored.</summary>
    public static IReadOnlyList<Language> Parse(string table)
    {
        List<Language>? languages = null;
        foreach (string[] cells in table.Split('\n').Skip(1).Select(line => line.Split('\t')))
        {
            languages ??= [.. cells.Skip(1).Select(_ => new Language())];
            foreach (var (language, text) in languages.Zip(cells.Skip(1))) language.KeyValues.TryAdd(cells[0], text);
        }
        return languages ?? [];
    }
}
