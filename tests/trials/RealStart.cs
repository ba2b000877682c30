using System.Text.RegularExpressions;

namespace Mittenvale.Tests;

/// <summary>
/// What a trial asks of the real program's start: that it reaches the episode that it was at with all of its progress, logs
/// no error, warns of each file of its data folder at most once, and shows a picture in its window.
/// </summary>
static partial class RealStart
{
    /// <summary>The step that loads the scene also saves it as the last one, a moment later.</summary>
    static readonly TimeSpan SceneSaved = TimeSpan.FromMilliseconds(500);

    /// <summary>A window with no picture in it. An episode's title card is black too, but for its bell, its title and the coins.</summary>
    const float Blank = 0.99f;

    /// <summary>What went wrong, one sentence each; nothing, if the start was clean.</summary>
    /// <param name="saved">The progress that the data folder held before the start.</param>
    public static IEnumerable<string> FaultsOf(GameProcess game, VirtualDisplay display, TemporaryFolder data, Progress saved)
    {
        int episode = (int)(double)saved.Values.GetValueOrDefault("EPISODE", 1.0);
        game.WaitForFirstPicture();
        game.WaitUntil(() => Regex.IsMatch(game.Read("log.txt"), $@"^\S+ Info +{episode}[A-Z]?-", RegexOptions.Multiline));
        Thread.Sleep(SceneSaved);

        string log = game.Read("log.txt");
        string[] files = [.. Directory.EnumerateFiles(data.Root).Select(Path.GetFileName).OfType<string>()];
        return
        [
            .. saved.LossesIn(Progress.InFile(data.PathOf("preferences.json"))),
            .. ErrorLine().Matches(log).Select(error => $"it logged: {error.Value}"),
            .. files.Where(file => WarningLine().Matches(log).Count(warning => warning.Value.Contains(file)) > 1)
                .Select(file => $"it warned of {file} more than once"),
            .. display.ShareOf(Color.Black) > Blank ? ["its window is black"] : Array.Empty<string>(),
        ];
    }

    [GeneratedRegex(@"^\S+ (Error|Fault) .*$", RegexOptions.Multiline)]
    private static partial Regex ErrorLine();

    [GeneratedRegex(@"^\S+ Warning .*$", RegexOptions.Multiline)]
    private static partial Regex WarningLine();
}
