namespace Mittenvale.Playtest;

/// <summary>What one seed did.</summary>
/// <param name="Scene">Where the mischief began.</param>
/// <param name="Seconds">How long the game was played, by the player's watch.</param>
/// <param name="Finished">Whether the episode was finished, with nothing lost and no error on the way.</param>
sealed record MonkeyRun(int Seed, int Episode, string Scene, int Inputs, int Restarts, double Seconds, bool Finished);

/// <summary>
/// One seed's mischief: a fresh install that has reached some episode is played by the ordinary player for a while, abused by
/// the monkey, and then played by the ordinary player again, who must still be able to finish the episode. A restart ends the
/// run and starts another on the same data folder; the keeper watches over all of them.
/// </summary>
/// <param name="shots">Where to put pictures of each gesture, and a contact sheet for each run of the game.</param>
sealed class Romp(ContentLibrary content, int seed, string? shots = null) : IDisposable
{
    const float LongestWarmUp = 90;
    const int FewestInputs = 20, MostInputs = 80;

    /// <summary>Too few coins for anything, enough for a little, and plenty.</summary>
    static readonly int[] Purses = [0, 600, 1500, 5000];

    readonly Random random = new(Scramble(seed));
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mittenvale-");
    readonly Keeper keeper = new(content);
    readonly EpisodeList episodes = content.Load<EpisodeList>("episodes/episodes");
    Monkey? monkey;
    double secondsBefore, bootedAt;
    int episode;
    string from = "", doing = "starting";
    bool isFinished;

    public Session Session { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public int Restarts { get; private set; }

    /// <summary>Enough to find the failure again: the episode, how far the mischief had come, and the run's own whereabouts.</summary>
    public string Whereabouts => $"{string.Join(", ", Facts())}: {Session?.Whereabouts ?? $"seed {seed}"}";

    public MonkeyRun Summary => new(seed, episode, from, monkey?.Inputs ?? 0, Restarts, Session is null ? 0 : Seconds, isFinished);

    /// <summary>
    /// How long the game has been played, over all its runs. Booting is left out: it waits for other threads, and may take a
    /// step more or less.
    /// </summary>
    double Seconds => secondsBefore + Session.Seconds - bootedAt;

    public void Play()
    {
        episode = random.Next(1, episodes.Count + 1);
        int coins = Purses[random.Next(Purses.Length)];
        Begin(preferences =>
        {
            preferences.SetInt("EPISODE", episode);
            preferences.SetInt("COINS", coins);
            foreach (var reached in episodes.Take(episode)) preferences.SetInt(reached.EpisodeName, 1);
        });

        doing = "playing before the mischief";
        double began = Seconds, warmUp = random.NextSingle() * LongestWarmUp;
        Player.PlayUntil(() => Seconds - began >= warmUp);

        (from, doing, monkey) = (Session.Run.Scenes.Active.Name, "making mischief", new Monkey(this, random));
        monkey.Play(random.Next(FewestInputs, MostInputs + 1));

        doing = "finishing the episode";
        Session.Connection.IsReachable = true;
        FinishEpisode();
        isFinished = true;
    }

    /// <summary>The game quits and is started again, on the same data folder.</summary>
    public void Restart()
    {
        secondsBefore = Seconds;
        Session.Album?.Bind(AlbumName);
        Session.Dispose();
        Restarts++;
        Begin();
    }

    public void Dispose()
    {
        Session?.Album?.Bind(AlbumName);
        Session?.Dispose();
        folder.Delete(recursive: true);
    }

    string AlbumName => Restarts == 0 ? $"seed-{seed}" : $"seed-{seed}-{Restarts}";

    IEnumerable<string> Facts()
    {
        yield return from is "" ? $"episode {episode}" : $"episode {episode} from {from}";
        yield return doing;
        if (monkey is not null) yield return $"{monkey.Inputs} inputs made, the latest being {monkey.Latest}";
        if (Restarts > 0) yield return Restarts == 1 ? "a restart" : $"{Restarts} restarts";
    }

    /// <summary>Seeds that are close together would otherwise begin alike.</summary>
    static int Scramble(int seed)
    {
        uint mixed = (uint)seed * 0x9E3779B9u;
        mixed = (mixed ^ (mixed >> 16)) * 0x85EBCA6Bu;
        return (int)(mixed ^ (mixed >> 13));
    }

    void Begin(Action<Preferences>? progress = null)
    {
        Session = new Session(content, seed, folder.FullName, shots);
        progress?.Invoke(Session.Run.Preferences);
        keeper.Watch(Session);
        Session.Start();
        Player = new Player(Session) { Taste = Taste.Random };
        Player.PlayUntil(() => Session.Run.Scenes.Active.Position >= 1);
        bootedAt = Session.Seconds;
    }

    /// <summary>Plays on to the finish screen, if it is not up already, and through it into the next episode.</summary>
    void FinishEpisode()
    {
        var hub = UIManager.Instance;
        Player.PlayUntil(() => hub.EpisodeFinishScreen.IsRunning);
        string next = hub.EpisodeScreen.Current.EpisodeStartSceneName;
        Player.PlayUntil(() => !hub.EpisodeFinishScreen.IsRunning && Session.Run.Scenes.Active.Name == next);
    }
}
