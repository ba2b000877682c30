/*
 * Turns a key into text in the player's language. At creation the manager offers itself as the
 * shared instance, settles the language id and parses the table into one dictionary per language.
 * The static GetText methods look a key up through that instance and fill in its value tokens.
 * ChangeLanguage stores the new id and raises onLanguageChange, on which enabled
 * LocalizationUIText components read their texts again.
 */
using System.Text;
using Mittenvale.Platform;

namespace Mittenvale.Game;

public delegate void OnLanguageChange();

/// <summary>Holds the string table, and knows the player's language. A text that a language lacks is given in English.</summary>
public sealed partial class LocalizationManager : Component
{
    const string LanguageKey = "currentLanguageID";
    const int NotChosen = -1;
    const int CharactersBetweenSpaces = 5;

    public event OnLanguageChange? onLanguageChange;

    public static LocalizationManager Instance => First<LocalizationManager>.Instance;

    public static int currentLanguageID
    {
        get => Run.Current.Preferences.GetInt(LanguageKey, NotChosen);
        private set => Run.Current.Preferences.SetInt(LanguageKey, value);
    }

    /// <summary>The table to parse at creation; unless given, the game's own.</summary>
    public string? languageFile { get; init; }

    public IReadOnlyList<Language> languages { get; private set; } = [];

    string BuiltInTable => (Run.FindService<StringTable>() ?? StringTable.Of(Run.Content)).Text;

    public static string GetText(string key) => GetText(key, "");

    /// <summary>An empty value leaves the text's tokens as they are.</summary>
    public static string GetText(string key, string value) =>
        value == "" ? Find(key) : Insert(Find(key), value, "<VALUE>", "<value>", "< VALUE >");

    /// <inheritdoc cref="GetText(string, string)"/>
    public static string GetText(string key, string value, string value2) =>
        value == "" ? Find(key) : Insert(Insert(Find(key), value, "<value>", "<VALUE>"), value2, "<value2>", "<VALUE2>");

    public static string GetTextReplacement(string key, string ToReplace, string ReplaceWith) =>
        ToReplace == "" ? Find(key) : Find(key).Replace(ToReplace, ReplaceWith);

    /// <summary>Gives a text without spaces places at which it can wrap.</summary>
    public static string InsertSpacesInChinese(string value)
    {
        var spaced = new StringBuilder();
        // Going by runes keeps a character of two UTF-16 units whole. Places count from 0, so the
        // first space follows the sixth character and the next the eleventh.
        foreach (var (place, character) in value.EnumerateRunes().Index())
            spaced.Append(character.ToString()).Append(place > 0 && place % CharactersBetweenSpaces == 0 ? " " : "");
        return spaced.ToString();
    }

    public void ChangeLanguage(int ID)
    {
        if (ID == currentLanguageID) return;
        // Stored first, because both steps below read the id back from the preferences.
        currentLanguageID = ID;
        ChooseLetterforms();
        RefreshTexts();
    }

    public void RefreshTexts() => onLanguageChange?.Invoke();

    protected override void OnCreated()
    {
        First<LocalizationManager>.Offer(this);
        Object.MakePersistent();
        // The system's locale is asked only while no choice is stored. Without a locale service
        // IdFor receives null and gives English.
        if (currentLanguageID == NotChosen) currentLanguageID = Language.IdFor(Run.FindService<ISystemLocale>()?.GetDefault());
        ChooseLetterforms();
        languages = Language.Parse(languageFile ?? BuiltInTable);
    }

    /// <summary>
    /// Tries the chosen language, then English, then a label found from the manager's object, and
    /// last an empty string. Only null falls through, so an empty cell counts as found. Before a
    /// manager exists the result is empty, which is why LocalizationUIText refreshes again in
    /// OnStart.
    /// </summary>
    static string Find(string key) => First<LocalizationManager>.IfAny is { } manager
        ? manager.TextIn(currentLanguageID, key) ?? manager.TextIn(Language.English, key) ?? manager.Object.Find<Label>()?.Text ?? ""
        : "";

    static string Insert(string text, string value, params ReadOnlySpan<string> tokens)
    {
        foreach (string token in tokens) text = text.Replace(token, value);
        return text;
    }

    /// <summary>
    /// An id with no column, such as -1 or any id before the table is parsed, gives null instead of
    /// an exception.
    /// </summary>
    string? TextIn(int id, string key) => languages.ElementAtOrDefault(id)?.KeyValues.GetValueOrDefault(key);

    void ChooseLetterforms() =>
        Run.Canvases.Language = Language.Codes.ElementAtOrDefault(currentLanguageID) ?? Language.Codes[Language.English];
}
