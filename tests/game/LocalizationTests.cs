/*
 * Checks how the player's language is chosen, how texts are looked up and shown on labels, and how
 * the table of texts is built and updated. Tests of the manager first make a run and then call
 * NewManager, which loads the small table below; tests of the string table write content files to
 * a temporary folder instead. Wherever a language lacks a text, the expected result is the English
 * one.
 */
using Mittenvale.Game;
using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

public sealed class LocalizationTests
{
    /// <summary>
    /// The columns after the key are languages 0, 1 and 2. The rows hold the awkward cases:
    /// placeholders that differ in case and spacing, a repeated key, an empty line, a row with
    /// cells missing and one with a cell too many.
    /// </summary>
    const string Table = "key\ten\tpt\tit\n"
        + "coins\t<VALUE> coins\t<value> moedas\t< VALUE > monete\n"
        + "coins\tsecond\tsegundo\n"
        + "\n"
        + "pair\t<value> of <VALUE2>\n"
        + "long\ta b c d e f g h i j\tolá\tciao\ttoo many";

    [Theory]
    [InlineData("pt", "BR", 1)]
    [InlineData("zh", "CN", 5)]
    [InlineData("zh", "TW", 0)]
    [InlineData("zh", "", 0)]
    [InlineData("de", "", 9)]
    [InlineData("nl", "NL", 0)]
    public void Only_the_first_run_takes_its_language_from_the_system(string language, string country, int id)
    {
        using var data = new TemporaryFolder();
        // Both rounds share one data folder. The second system locale is Korean, yet the expected
        // language stays that of the first round, even where that was the English fallback.
        foreach (var locale in new Locale[] { new(language, country), new("ko", "KR") })
        {
            using var test = new TestRun(dataFolder: data.Root);
            // The locale has to be provided before the manager is made, because the language is
            // already settled when the manager exists.
            test.Run.Provide<ISystemLocale>(new FixedLocale(locale));
            NewManager();
            Assert.Equal((id, Language.Codes[id]), (LocalizationManager.currentLanguageID, test.Run.Canvases.Language));
        }
    }

    /// <summary>
    /// An empty value leaves the placeholder standing, and an unknown key gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(0, "coins", "12", "12 coins")] // the first of two lines
    [InlineData(1, "coins", "12", "12 moedas")]
    [InlineData(2, "coins", "12", "12 monete")]
    [InlineData(0, "coins", "", "<VALUE> coins")]
    [InlineData(2, "pair", "1", "1 of <VALUE2>")] // only in English
    [InlineData(3, "long", "", "a b c d e f g h i j")] // no such column, although this line has a cell for it
    [InlineData(1, "unknown", "", "")]
    public void A_text_is_found_in_the_players_language_or_else_in_English(int language, string key, string value, string expected)
    {
        using var test = new TestRun();
        NewManager().ChangeLanguage(language);

        Assert.Equal(expected, LocalizationManager.GetText(key, value));
        // Two values fill both placeholders, and the English row serves every language because no
        // other has this key.
        Assert.Equal("1 of 2", LocalizationManager.GetText("pair", "1", "2"));
    }

    /// <summary>
    /// Rich text breaks after every fourth word, so ten words make lines of four, four and two.
    /// With a replacement text only that mark in the label's own text is exchanged, which keeps the
    /// brackets.
    /// </summary>
    [Theory]
    [InlineData("key: long, isUpper: true", "A B C D E F G H I J", "OLÁ")]
    [InlineData("key: long, isRich: true", "a b c d \ne f g h \ni j", "olá")]
    [InlineData("key: coins, isValueReplace: true, textToReplace: 7", "7 coins", "7 moedas")]
    [InlineData("key: long, isReplacementText: true, textToReplace: '@'", "(a b c d e f g h i j)", "(olá)")]
    public void A_label_follows_the_language_even_if_it_came_before_the_manager(string binding, string english, string portuguese)
    {
        using var test = new TestRun();
        var label = test.Instantiate($"{{Label: {{text: (@)}}, LocalizationUIText: {{{binding}}}}}").Get<Label>();
        var manager = NewManager();
        int changes = 0;
        manager.onLanguageChange += () => changes++;
        test.Step();
        Assert.Equal(english, label.Text);

        manager.ChangeLanguage(1);
        // Choosing the language already in use raises no event, hence one change for two calls.
        manager.ChangeLanguage(1);
        Assert.Equal((portuguese, 1), (label.Text, changes));
    }

    [Fact]
    public void Screens_screenplays_and_translations_are_joined_with_English_in_the_gaps()
    {
        using var folder = new TemporaryFolder();
        var content = TestContent.Of(folder,
            ("texts/menu.yaml", "play: {en: Play, de: Spielen}"),
            ("episodes/01/translations.yaml", "hello: {it: Ciao}\norphan: {it: Orfano}"));

        // The English for "hello" comes from this list, as the screenplay's translations hold only
        // the Italian.
        var table = StringTable.Of(content, () => [("hello", "Hello")]);
        var languages = Language.Parse(table.Text);

        // Languages 0, 2 and 9 are English, Italian and German; the menu has no Italian, so
        // English fills that gap.
        Assert.Equal(["Play", "Play", "Spielen"], new[] { 0, 2, 9 }.Select(id => languages[id].KeyValues["play"]));
        Assert.Equal(["Hello", "Ciao", "Hello"], new[] { 0, 2, 9 }.Select(id => languages[id].KeyValues["hello"]));
        Assert.DoesNotContain("orphan", table.Text);
        // A translation without an English text stays out of the table but remains among the
        // entries, with its line for reporting.
        Assert.Equal(2, table.Entries["orphan"].Place.Line);
    }

    [Theory]
    [InlineData("quit: {en: Quit, ger: Ende}", "'ger' is not one of")]
    [InlineData("quit: {en: \"Qu\\tit\"}", "a text must be a single line")]
    [InlineData("play: {en: Go}", "'play' is in texts/a.yaml already")]
    public void A_faulty_text_is_refused_with_its_file_and_line(string line, string problem)
    {
        using var folder = new TemporaryFolder();
        var content = TestContent.Of(folder, ("texts/a.yaml", "play: {en: Play}"), ("texts/b.yaml", "# A comment\n" + line));

        Assert.StartsWith($"texts/b.yaml:2: {problem}", Assert.Throws<ContentException>(() => StringTable.Of(content)).Message);
    }

    [Fact]
    public void A_download_replaces_the_cached_table_and_neither_a_failure_nor_an_empty_cache_loses_the_texts()
    {
        using var server = new ScriptedServer();
        using var test = new TestRun();
        DesktopStandIns.Install(test.Run);
        var manager = NewManager();

        // These four updates share one manager and one cache, so their order matters: no address,
        // a good download, a failed one that keeps the cached text, and an emptied cache that
        // falls back to the first text.
        Assert.Equal("Settings", TitleAfterUpdateFrom(""));
        Assert.Equal("Options", TitleAfterUpdateFrom(server.On("/table", new("key\ten\nSettings_Title\tOptions"u8.ToArray()))));
        Assert.Equal("Options", TitleAfterUpdateFrom(server.Root + "/gone"));
        File.WriteAllText(test.Run.Data.PathOf("Quillmere_Localization/Localizations.txt"), "");
        Assert.Equal("Settings", TitleAfterUpdateFrom(""));

        string TitleAfterUpdateFrom(string address)
        {
            manager.DOWNLOAD_URL = address;
            var update = manager.UpdateLocalizationFromSever();
            // The update runs over several steps, so the text is read only when it has ended.
            test.StepUntil(() => !update.IsRunning);
            return LocalizationManager.GetText("Settings_Title");
        }
    }

    /// <summary>
    /// Adding the manager to a scene object starts it with the small table. Callers make their run
    /// beforehand.
    /// </summary>
    static LocalizationManager NewManager() => new SceneObject("Texts").Add(new LocalizationManager { languageFile = Table });

    sealed class FixedLocale(Locale locale) : ISystemLocale
    {
        public Locale GetDefault() => locale;
    }
}
