using System.Collections.Concurrent;

namespace Mittenvale.Engine;

/// <summary>The queue through which other threads, and every <c>await</c>, come back to a run.</summary>
public sealed class MainThread
{
    readonly ConcurrentQueue<Action> waiting = new();
    readonly Run run;

    internal MainThread(Run run) => (this.run, Context) = (run, new AwaitContext(this));

    internal SynchronizationContext Context { get; }

    /// <summary>Runs the work in the queue's next turn, which comes once in each step. Any thread may call this.</summary>
    public void Post(Action work) => waiting.Enqueue(work);

    internal void RunWaitingWork()
    {
        for (int left = waiting.Count; left > 0 && waiting.TryDequeue(out var work); left--)
        {
            // The runtime resumes an awaiter inline when its task ends under the very context that it captured.
            // A new context for each piece of work means that it never does.
            SynchronizationContext.SetSynchronizationContext(new AwaitContext(this));
            run.Journal.Guard(work);
        }
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    sealed class AwaitContext(MainThread thread) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => thread.Post(() => callback(state));

        public override void Send(SendOrPostCallback callback, object? state) =>
            throw new NotSupportedException("Nothing may block on the main thread.");

        public override SynchronizationContext CreateCopy() => new AwaitContext(thread);
    }
}
