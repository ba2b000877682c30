namespace Mittenvale.StandIns;

/// <summary>Where stand-ins answer from, as plugins do: off the main thread, one answer after another.</summary>
sealed class PluginThread : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly Lock gate = new();
    Task last = Task.CompletedTask;

    public static void Post(Run run, Action work)
    {
        var thread = run.State<PluginThread>();
        lock (thread.gate) thread.last = thread.last.ContinueWith(_ => run.Journal.Guard(work), TaskScheduler.Default);
    }

    /// <summary>Waits for the answers that have been posted so far.</summary>
    public void Settle()
    {
        Task latest;
        lock (gate) latest = last;
        latest.Wait(Patience);
    }

    /// <summary>Nothing may still be writing to the data folder when the run lets go of it.</summary>
    public void Dispose() => Settle();
}
