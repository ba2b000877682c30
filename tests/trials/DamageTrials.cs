using System.Text.Json.Nodes;
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

/// <summary>
/// The game starts from a damaged data folder as from a whole one, keeps the progress that it can still read, logs no error,
/// and says once, as a warning, what it has had to do without.
/// </summary>
public sealed class DamageTrials(SavedGame saved) : IClassFixture<SavedGame>
{
    const string Preferences = "preferences.json", PreviousPreferences = "preferences.json.previous";

    /// <summary>Stands in for the publisher's server, and is only read: a damaged one is a failed fetch, which is logged as one.</summary>
    const string RemoteConfig = "remote-config.json";

    /// <summary>A remote patch other than the stored one, so that each start lays it over the stored counter-patch.</summary>
    const string NewerPatch = """{"CORE_CONFIG_DIFF": {"CoreAssets": {"timeout": 20000}}}""";

    /// <summary>Those files whose damage loses something at the start, which the game then says once.</summary>
    static readonly string[] ReadAtTheStart =
    [
        Preferences, "advertising-id.txt", "app-instance-id.txt", "attribution-id.txt", "notifications.json", "lastPatch.json",
        "lastCounterPatch.json",
    ];

    /// <summary>The folder of the downloaded ads.</summary>
    const string Cache = "Temp/";

    /// <summary>What the game and the SDK keep, each of which a trial must damage; the downloaded ads are kept too.</summary>
    static readonly string[] KeptFiles = [.. ReadAtTheStart, PreviousPreferences, "analytics.jsonl", "publisher.jsonl"];

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Garbage)]
    public void Each_file_of_the_data_folder_damaged_in_turn(Damage damage)
    {
        Assert.Subset(saved.Files.ToHashSet(), KeptFiles.ToHashSet());
        Assert.Contains(saved.Files, name => name.StartsWith(Cache) && name.EndsWith(".meta"));
        List<string> failures = [];
        foreach (string[] names in Harms())
        {
            using var data = saved.Copy();
            data.Write(RemoteConfig, NewerPatch);

            // Damaged preferences give way to their previous copy.
            var expected = Progress.InFile(data.PathOf(names.Contains(Preferences) ? PreviousPreferences : Preferences));
            foreach (string name in names) damage.Do(data.PathOf(name));
            failures.AddRange(Start(data, expected, names).Select(failure => $"{string.Join(", ", names)} {damage}: {failure}"));
        }
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    [Theory]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.Garbage)]
    public void The_real_program_with_every_file_damaged_but_the_previous_preferences(Damage damage)
    {
        using var data = saved.Copy();
        data.Write("log.txt", "The log of an earlier run.\n");
        foreach (string name in saved.Files.Append("log.txt").Except([PreviousPreferences, RemoteConfig])) damage.Do(data.PathOf(name));
        using var display = new VirtualDisplay();
        using var game = new GameProcess(display, data);

        string[] faults = [.. RealStart.FaultsOf(game, display, data, Progress.InFile(saved.PathOf(PreviousPreferences)))];

        Assert.True(faults.Length == 0, string.Join('\n', faults));
    }

    /// <summary>Values that the game never writes: a text for a number, a number for a text, out of range, huge, null, nested.</summary>
    public static TheoryData<string, string> WrongValues => new()
    {
        { "COINS", "\"many\"" },
        { "COINS", "-500" },
        { "COINS", "1e300" },
        { "COINS", "2147483647" },
        { "EPISODE", "99" },
        { "EPISODE", "-3" },
        { "EPISODE", "4000000000" },
        { "EPISODE", "\"seven\"" },
        { "currentLanguageID", "42" },
        { "currentLanguageID", "-7" },
        { "currentLanguageID", "\"de\"" },
        { "CAT_NAME", "12" },
        { "CAT_NAME", "null" },
        { "CAT_NAME", $"\"{new string('m', 100_000)}\"" },
        { "NI_Bow Tie", "9" },
        { "Episode7", "{\"locked\": [1, {\"deeper\": null}]}" },
        { "LAST_SCENE", "\"99-Nowhere\"" },
        { "MP_IMP_LIST", "\"[{\\\"broken\"" },
        { "MP_IMP_LIST", "\"{}\"" },
        { "QL_LIFETIME_REVENUE", "\"-Infinity\"" },
        { "Core_PatchedConfigHash", "7" },
    };

    [Theory]
    [MemberData(nameof(WrongValues))]
    public void A_preference_of_the_wrong_kind_or_range(string key, string json)
    {
        using var data = saved.Copy();
        var preferences = JsonNode.Parse(File.ReadAllText(data.PathOf(Preferences)))!.AsObject();
        preferences[key] = JsonNode.Parse(json);
        File.WriteAllText(data.PathOf(Preferences), preferences.ToJsonString());

        var failures = Start(data, Progress.InFile(data.PathOf(Preferences)).Without(key), [key], game =>
        [
            .. Sane("episode", Hub.EpisodeScreen.CurrentEpisode, 1, Hub.EpisodeScreen.EpisodeDatas.Count),
            .. Sane("coins", Hub.TotalCoins, 0, int.MaxValue),
            .. Sane("language", LocalizationManager.currentLanguageID, 0, Language.Codes.Count - 1),
        ]);
        Assert.True(!failures.Any(), string.Join('\n', failures));
    }

    static UIManager Hub => UIManager.Instance;

    /// <summary>Each file on its own, but the downloaded ads all at once, since the start reads few of them.</summary>
    IEnumerable<string[]> Harms() => saved.Files.Where(name => name != RemoteConfig)
        .GroupBy(name => name.StartsWith(Cache) ? Cache : name).Select(files => files.ToArray());

    static IEnumerable<string> Sane(string what, int value, int least, int most) =>
        value >= least && value <= most ? [] : [$"the {what} is {value}"];

    /// <param name="damaged">The files or the preference that are damaged.</param>
    /// <param name="check">What else to look at once the game has started.</param>
    static IEnumerable<string> Start(TemporaryFolder data, Progress expected, string[] damaged, Func<StoryGame, string[]>? check = null)
    {
        StoryGame game;
        try
        {
            game = new StoryGame(data: data);
        }
        catch (PlaytestException error)
        {
            return [$"the game did not start: {error.Message}"];
        }
        using (game)
        {
            List<string> failures = [.. expected.LossesIn(expected.In(game.Run.Preferences)), .. check?.Invoke(game) ?? []];
            foreach (string name in damaged)
            {
                string[] warnings = [.. game.Session.Warnings.Where(warning => warning.Contains(Path.GetFileName(name)))];
                if (warnings.Length == 0 && ReadAtTheStart.Contains(name)) failures.Add($"nothing warned of {name}");
                failures.AddRange(warnings.Skip(1).Select(warning => $"warned again: {warning}"));
            }
            return failures;
        }
    }
}
