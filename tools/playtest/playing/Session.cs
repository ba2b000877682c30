using System.Collections.Concurrent;
using Mittenvale.Platform;
using Mittenvale.StandIns;
using Vantrel.QuickLane;

namespace Mittenvale.Playtest;

/// <summary>The game went wrong, or would not go on.</summary>
sealed class PlaytestException(string problem) : Exception(problem);

/// <summary>One run of the whole game with the real SDK, stepped by hand. It is current on its thread until it is disposed.</summary>
sealed class Session : IDisposable
{
    readonly ConcurrentQueue<string> errors = [], warnings = [];
    readonly DirectoryInfo? ownFolder;
    readonly Run.Scope scope;
    readonly int seed;
    long steps;

    /// <param name="dataFolder">A fresh install, unless given.</param>
    /// <param name="shots">Where to put pictures. Without it there is no window.</param>
    public Session(ContentLibrary content, int seed = 1, string? dataFolder = null, string? shots = null)
    {
        var journal = new Journal();
        journal.Written += entry =>
        {
            if (IsError(entry)) errors.Enqueue(entry.Text);
            else if (entry.Level == JournalLevel.Warning) warnings.Enqueue(entry.Text);
        };
        dataFolder ??= (ownFolder = Directory.CreateTempSubdirectory("mittenvale-")).FullName;
        Run = new Run(new RunOptions(content, dataFolder) { Journal = journal, Seed = this.seed = seed });
        scope = Run.Enter();
        DesktopStandIns.Install(Run);
        Run.Provide<IReachability>(Connection);
        Run.Provide(DesktopStandIns.OpenerFor(Run, Browser));
        AdsSdk.Install(Run);
        Album = shots is null ? null : new Album(Run, shots);
    }

    public Run Run { get; }
    public Album? Album { get; }
    public Connection Connection { get; } = new();
    public Browser Browser { get; } = new();

    /// <summary>What the game has warned of so far, such as a damaged file that it did without.</summary>
    public IReadOnlyCollection<string> Warnings => warnings;

    /// <summary>How long it has been played, by the player's watch.</summary>
    public double Seconds => (double)steps / Clocks.StepsPerSecond;

    public string Whereabouts => $"scene {Run.Scenes.Active.Name}, step {steps}, seed {seed}";

    public void Start()
    {
        MittenvaleStories.Prepare(Run);
        MittenvaleStories.Start(Run);
    }

    /// <summary>Just before each step, for whoever watches.</summary>
    public event Action? Stepping;

    /// <summary>After each step, for whoever watches.</summary>
    public event Action? Stepped;

    /// <exception cref="PlaytestException">The game logged an error.</exception>
    public void Step()
    {
        Stepping?.Invoke();
        Run.Step();
        steps++;
        Stepped?.Invoke();
        if (errors.TryDequeue(out string? error)) throw new PlaytestException(error);
    }

    public void Wait(float seconds)
    {
        for (int left = (int)MathF.Round(seconds * Clocks.StepsPerSecond); left > 0; left--) Step();
    }

    public void WaitUntil(Func<bool> condition, float seconds = 30)
    {
        for (double deadline = Seconds + seconds; !condition(); Step())
            if (Seconds > deadline) throw new PlaytestException($"stalled: what was awaited did not come in {seconds} seconds");
    }

    public void Dispose()
    {
        Album?.Dispose();
        Run.Dispose();
        scope.Dispose();
        ownFolder?.Delete(recursive: true);
    }

    static bool IsError(JournalEntry entry) => entry.Level is JournalLevel.Error or JournalLevel.Fault;
}
