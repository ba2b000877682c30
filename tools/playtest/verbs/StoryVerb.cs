/*
 * Runs the story command, which plays a range of episodes in one continuous session and reports on
 * each. Play writes the language and the first episode into the preferences, starts the session,
 * and calls PlayEpisode for one number after another. Each call ends at the start of the next
 * episode, which is where the following call takes over, so the calls must follow the story's
 * order. PlayEpisode and ParseRange also serve the bench command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Diagnostics;

namespace Mittenvale.Playtest;

sealed class StoryReport : Report
{
    /// <summary>
    /// Real time for the whole run, whereas an episode's Seconds are counted on the session's own
    /// clock.
    /// </summary>
    public double WallSeconds { get; set; }
    public List<EpisodeReport> Episodes { get; } = [];
}

/// <summary>
/// Covers the episode up to its finish screen; the way from there to the next episode is not in
/// Scenes, Lines, Choices or Seconds.
/// </summary>
sealed record EpisodeReport(int Number, IReadOnlyList<string> Scenes, IReadOnlyList<string> Games, int Lines, int Choices, double Seconds);

/// <param name="Last">Without one, the story is played to its end.</param>
sealed record StoryPlan(int First = 1, int? Last = null)
{
    public Taste Choices { get; init; }
    public bool Thrifty { get; init; }
    public int Seed { get; init; } = 1;
    public string Language { get; init; } = "en";
    public string? Shots { get; init; }
}

static class StoryVerb
{
    public static Command Create()
    {
        Option<StoryPlan> episodes = new("--episodes") { HelpName = "3-7", CustomParser = ParseRange, DefaultValueFactory = _ => new() };
        Option<Taste> choices = new("--choices") { Description = "Which option to take.", HelpName = "first|second|random" };
        Option<bool> thrifty = new("--thrifty") { Description = "Play with no coins, and watch no ad that can be refused." };
        Option<int> seed = new("--seed") { DefaultValueFactory = _ => 1 };
        Option<string> language = new("--language") { DefaultValueFactory = _ => "en" };
        // Play stores the language as its position in Language.Codes, so a code outside that list
        // would be stored as -1.
        language.AcceptOnlyFromAmong([.. Language.Codes]);
        var shots = Verb.Shots();

        // The parser of --episodes fills in only First and Last, so the other options are laid
        // over its plan here.
        return Verb.Create("story", "Plays episodes from a fresh install.", [episodes, choices, thrifty, seed, language, shots], (content, given) =>
            Play(content, given.GetRequiredValue(episodes) with
            {
                Choices = given.GetValue(choices),
                Thrifty = given.GetValue(thrifty),
                Seed = given.GetValue(seed),
                Language = given.GetRequiredValue(language),
                Shots = given.GetValue(shots),
            }));
    }

    public static StoryReport Play(ContentLibrary content, StoryPlan plan)
    {
        var (report, wall) = (new StoryReport(), Stopwatch.StartNew());
        using var session = new Session(content, plan.Seed, shots: plan.Shots);
        // The preferences are set before session.Start, so that the game finds them when it
        // starts.
        session.Run.Preferences.SetInt("currentLanguageID", Language.Codes.ToList().IndexOf(plan.Language));
        if (plan.First > 1) session.Run.Preferences.SetInt("EPISODE", plan.First);
        try
        {
            session.Start();
            var player = new Player(session) { Taste = plan.Choices, IsThrifty = plan.Thrifty };
            // A Last beyond the story is cut to its end: with 40 episodes, 38-99 plays 38 to 40,
            // while 50-60 leaves First above last and is refused.
            int last = Math.Min(plan.Last ?? int.MaxValue, UIManager.Instance.EpisodeScreen.EpisodeDatas.Count);
            if (plan.First > last) throw new PlaytestException($"there is no episode {plan.First}");

            // Each scene's folder says which episode it belongs to.
            var folders = Screenplay.PathsIn(content).ToDictionary(path => path.Split('/')[^1], path => path.Split('/')[^2]);
            for (int number = plan.First; number <= last; number++)
            {
                // PlayEpisode gives the player a new Diary, so the faults read after it belong to
                // this episode and the way to the next, and none is reported twice.
                var episode = PlayEpisode(session, player, number);
                report.Episodes.Add(episode);
                report.Errors.AddRange(player.Diary.Faults);
                report.Errors.AddRange(StrayScenes(folders, episode));
            }
        }
        catch (Exception error) when (error is PlaytestException or ContentException)
        {
            // An exception ends the whole run, since later episodes go on from where this one
            // stopped, but the episodes already reported are kept.
            report.Errors.Add($"{session.Whereabouts}: {error.Message}");
            session.Album?.Bind("error");
        }
        report.WallSeconds = wall.Elapsed.TotalSeconds;
        return report;
    }

    /// <summary>Plays an episode through to the start of the one that follows it.</summary>
    public static EpisodeReport PlayEpisode(Session session, Player player, int number)
    {
        var hub = UIManager.Instance;
        var (diary, began) = (player.Diary = new Diary(), session.Seconds);
        player.PlayUntil(() => hub.EpisodeFinishScreen.IsRunning);
        var episode = new EpisodeReport(number, [.. diary.Scenes], diary.Games, diary.Lines, diary.Choices, session.Seconds - began);

        // What lies between two episodes, such as the home menu, is played through too.
        var next = hub.EpisodeScreen.EpisodeDatas[hub.EpisodeScreen.Following(number) - 1];
        // Following gives an episode number, counted from 1, and the list is indexed from 0, hence
        // the 1 taken off above: episode 4 is at index 3.
        player.PlayUntil(() => session.Run.Scenes.Active.Name == next.EpisodeStartSceneName);
        // The scene's name alone does not prove which episode the game thinks it is in, so that is
        // compared too.
        if (hub.EpisodeScreen.Current != next) throw new PlaytestException($"episode {number} led to {hub.EpisodeScreen.CurrentEpisode}");

        session.Album?.Bind($"episode-{number:00}");
        Console.WriteLine(
            $"Episode {number}: {string.Join(", ", episode.Scenes)}; {episode.Lines} lines, {episode.Choices} choices, {episode.Seconds:F0} s"
            + (episode.Games is [] ? "" : $"; played {string.Join(", ", episode.Games.Distinct())}"));
        return episode;
    }

    /// <summary>The scenes that an episode played from another episode's folder, such as the next one's, before it finished.</summary>
    static IEnumerable<string> StrayScenes(IReadOnlyDictionary<string, string> folders, EpisodeReport episode)
    {
        // The folder's name starts with its episode number, so "12-abc" gives 12. A scene with no
        // known folder is passed over, and one visited twice is named once.
        foreach (string scene in episode.Scenes.Distinct())
            if (folders.TryGetValue(scene, out string? folder) && int.Parse(folder[..folder.IndexOf('-')]) != episode.Number)
                yield return $"episode {episode.Number} plays {scene}, which belongs to {folder}";
    }

    /// <summary>
    /// A single number stands for a range of one, so "5" gives episodes 5 to 5. On bad input the
    /// error is added to the result and null returned.
    /// </summary>
    public static StoryPlan? ParseRange(ArgumentResult result)
    {
        string[] ends = result.Tokens[0].Value.Split('-', 2);
        if (int.TryParse(ends[0], out int first) && int.TryParse(ends[^1], out int last) && first >= 1 && last >= first)
            return new StoryPlan(first, last);
        result.AddError("--episodes takes a first and a last episode, such as 3-7.");
        return null;
    }
}
