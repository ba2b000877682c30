namespace Mittenvale.Tests;

/// <summary>
/// A data folder of a player well into the story, made once by playing the whole game, with every file that the game and the
/// SDK keep there: preferences and their previous copy, analytics, the publisher's ledger, identifiers, a stored remote patch,
/// reminders and downloaded ads. Only the desktop program writes a log. Each trial plays on a copy.
/// </summary>
public sealed class SavedGame : IDisposable
{
    const string RemotePatch = """{"CORE_CONFIG_DIFF": {"CoreAssets": {"temporaryResourcesRetention": 3}}}""";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TemporaryFolder folder = new();

    public SavedGame()
    {
        folder.Write("remote-config.json", RemotePatch);
        using var game = new StoryGame(data: folder);
        Progress.WellIntoTheStory.SaveIn(game.Run.Preferences);
        game.Session.Step();

        // A later save, so that the previous copy holds the progress too.
        game.Run.Preferences.SetInt("FF_TUT", 1);
        WaitForTheAdsToBeCached(game);
    }

    /// <summary>Every file, by its path in the folder.</summary>
    internal IEnumerable<string> Files => Directory.EnumerateFiles(folder.Root, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder.Root, path)).Where(name => name != ".lock").Order();

    internal string PathOf(string name) => folder.PathOf(name);

    internal TemporaryFolder Copy()
    {
        var copy = new TemporaryFolder();
        foreach (string name in Files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(copy.PathOf(name))!);
            File.Copy(folder.PathOf(name), copy.PathOf(name));
        }
        return copy;
    }

    public void Dispose() => folder.Dispose();

    /// <summary>Downloads take real time, on other threads.</summary>
    void WaitForTheAdsToBeCached(StoryGame game)
    {
        string cache = folder.PathOf("Temp");
        for (var deadline = DateTime.UtcNow + Patience; !IsFilled(cache); Thread.Sleep(5))
        {
            Assert.True(DateTime.UtcNow < deadline, "The publisher's ads were never cached.");
            game.Session.Step();
        }

        static bool IsFilled(string cache) => Directory.Exists(cache) && Directory.GetFiles(cache, "*.meta").Length > 0
            && Directory.GetFiles(cache, "*.part").Length == 0;
    }
}
