namespace Dediviro;

/// <summary>The way from any thread to the main one.</summary>
public static class ThreadUtility
{
    /// <summary>What waits for the next pump, in order of arrival.</summary>
    public static event Action? AwaitingCallbacks
    {
        add => Current.Awaiting += value;
        remove => Current.Awaiting -= value;
    }

    /// <summary>False on every thread until the first scene has loaded.</summary>
    public static bool IsMainThread => Current.MainThreadId == Environment.CurrentManagedThreadId;

    static Dispatcher Current => Run.Current.State<Dispatcher>();

    public static void SetMainThreadId() => Current.MainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>On the main thread the callback has run when this returns; any other thread leaves it for the next pump.</summary>
    public static void ExecuteOnMainThread(Action? callback)
    {
        if (callback is null) return;
        if (!IsMainThread)
        {
            AwaitingCallbacks += callback;
            return;
        }
        if (!Current.WasDispatched)
        {
            Log.Warning("The main thread dispatcher method was never called. Make sure that the method "
                + "ThreadUtility.InvokeAwaitingCallbacks is invoked, or that EngineHost service is installed for Engine.");
        }
        callback();
    }

    /// <summary>The pump. A callback that throws is recorded, and the others still run.</summary>
    public static void InvokeAwaitingCallbacks() => Run.Current.Journal.Guard(Current.TakeAll());

    /// <param name="callback">Called on the new thread, however the method ends.</param>
    public static Thread RunMethodInThread(Action? targetMethod, Action? callback = null) =>
        StartThread(targetMethod?.Method.Name, targetMethod, callback);

    /// <inheritdoc cref="RunMethodInThread"/>
    public static Thread RunMethodInThreadAsync(Func<Task>? targetMethod, Action? callback = null) =>
        StartThread(targetMethod?.Method.Name, targetMethod is null ? null : () => targetMethod().GetAwaiter().GetResult(), callback);

    static Thread StartThread(string? name, Action? work, Action? callback)
    {
        var thread = new Thread(() =>
        {
            if (work is null)
            {
                Log.Error("Target method passed to the thread is null");
                return;
            }
            Log.InfoFormat("[Thread / {0}] Started", name);
            Log.InfoFormat("[Thread / {0}] Result: {1}", name, ResultOf(work, name));
            Run.Current.Journal.Guard(callback);
        });
        (thread.Name, thread.IsBackground) = (name, true);
        thread.Start();
        return thread;
    }

    static string ResultOf(Action work, string? name)
    {
        try
        {
            work();
            return "Success";
        }
        catch (OperationCanceledException)
        {
            return "Async task cancelled.";
        }
        catch (Exception error)
        {
            var (line, result) = error switch
            {
                ThreadInterruptedException => ("Thread aborted while executing " + name, "Aborted"),
                { InnerException: ThreadInterruptedException } =>
                    ("Thread aborted with nested exception while executing " + name, "Aborted with nested exception"),
                _ => ($"Exception while executing thread:\n{error}", "Unexpected error"),
            };
            Log.Error(line);
            return result;
        }
    }

    sealed class Dispatcher
    {
        public int MainThreadId;
        public bool WasDispatched;

        // An event's list is replaced by compare-and-swap, which makes it a queue without a lock.
        public event Action? Awaiting;

        public Action? TakeAll()
        {
            WasDispatched = true;
            return Interlocked.Exchange(ref Awaiting, null);
        }
    }
}
