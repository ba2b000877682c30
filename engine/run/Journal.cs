namespace Mittenvale.Engine;

public enum JournalLevel
{
    Info,
    Warning,

    /// <summary>Something went wrong that the code expects and handles.</summary>
    Error,

    /// <summary>An exception that nothing handled. Play goes on, but it fails any test.</summary>
    Fault,
}

public readonly record struct JournalEntry(JournalLevel Level, string Text);

/// <summary>A run's console. Any thread may write to it.</summary>
public sealed class Journal
{
    readonly Lock gate = new();

    /// <summary>Raised on the writer's thread, one entry at a time.</summary>
    public event Action<JournalEntry>? Written;

    public void Info(string text) => Write(JournalLevel.Info, text);
    public void Warning(string text) => Write(JournalLevel.Warning, text);
    public void Error(string text) => Write(JournalLevel.Error, text);
    public void Fault(Exception error) => Write(JournalLevel.Fault, error is ContentException ? error.Message : error.ToString());

    /// <summary>Calls each of an action's handlers. One that throws is recorded as a fault and holds up no other.</summary>
    public void Guard(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers)) Guard(static action => action(), handler);
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public void Guard<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(argument);
            }
            catch (Exception error)
            {
                Fault(error);
            }
        }
    }

    void Write(JournalLevel level, string text)
    {
        lock (gate) Written?.Invoke(new JournalEntry(level, text));
    }
}
