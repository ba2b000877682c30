namespace Mittenvale.Tests;

/// <summary>
/// A run for a test: current on the test's thread from its making to its disposal, stepped by hand, with a data folder of its
/// own. Disposing it fails the test if any component threw. Tests that use it do not await; they step until something holds.
/// </summary>
sealed class TestRun : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly TemporaryFolder? ownFolder;
    readonly List<JournalEntry> entries = [];
    readonly Run.Scope scope;

    /// <param name="content">The shipped content, unless given.</param>
    /// <param name="dataFolder">Give the same folder to two runs in turn to restart the game.</param>
    public TestRun(ContentLibrary? content = null, string? dataFolder = null)
    {
        var journal = new Journal();
        journal.Written += entry => { lock (entries) entries.Add(entry); };
        dataFolder ??= (ownFolder = new TemporaryFolder()).Root;
        Run = new Run(new RunOptions(content ?? TestContent.Shipped, dataFolder) { Journal = journal, Seed = 1 });
        scope = Run.Enter();
    }

    public Run Run { get; }

    public IReadOnlyList<JournalEntry> Journal
    {
        get { lock (entries) return [.. entries]; }
    }

    public void Step(int count = 1)
    {
        for (int i = 0; i < count; i++) Run.Step();
    }

    /// <summary>Steps through so many seconds of real time.</summary>
    public void Play(float seconds) => Step((int)MathF.Round(seconds * Clocks.StepsPerSecond));

    /// <summary>Steps until the condition holds, leaving other threads time to do their part.</summary>
    public void StepUntil(Func<bool> condition)
    {
        for (var deadline = DateTime.UtcNow + Patience; !condition(); Thread.Sleep(1))
        {
            Assert.True(DateTime.UtcNow < deadline, "The awaited condition never came true. The journal ends:\n"
                + string.Join('\n', Journal.TakeLast(12).Select(entry => $"{entry.Level} {entry.Text}")));
            Run.Step();
        }
    }

    /// <summary>Plays for a while, and then counts what as long again allocates.</summary>
    public long BytesAllocatedOnceSettled()
    {
        Play(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Play(2);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Tap(Vector2 screenPoint)
    {
        Run.Input.Press(screenPoint);
        Run.Input.Release(screenPoint);
        Step(2);
    }

    /// <summary>Makes the objects of a prefab that is written in the test.</summary>
    public SceneObject Instantiate(string yaml) =>
        new Prefab(Run.Content, ContentNode.Parse("test.yaml", yaml), "test").Instantiate();

    /// <summary>The faults so far, which then no longer fail the test.</summary>
    public string[] TakeFaults()
    {
        lock (entries)
        {
            string[] faults = [.. entries.Where(IsFault).Select(entry => entry.Text)];
            entries.RemoveAll(IsFault);
            return faults;
        }

        static bool IsFault(JournalEntry entry) => entry.Level == JournalLevel.Fault;
    }

    public void Dispose()
    {
        Run.Dispose();
        scope.Dispose();
        ownFolder?.Dispose();
        if (TakeFaults() is [_, ..] faults) Assert.Fail(string.Join('\n', faults));
    }
}
