namespace Dediviro.Logging;

public interface ILoggerOutput
{
    /// <param name="context">The object that the line is about, if any.</param>
    void Log(object? message, uint priority, Severity severity, SceneObject? context = null);
}

/// <summary>Writes to the run's journal.</summary>
public sealed class EngineOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        var journal = Run.Current.Journal;
        string line = context is { IsDestroyed: false } ? $"{message} [{context}]" : $"{message}";
        if (severity == Severity.Info) journal.Info(line);
        else if (severity == Severity.Warning) journal.Warning(line);
        else if (severity == Severity.Error) journal.Error(line);
    }
}

/// <summary>Writes to standard output.</summary>
public sealed class ConsoleOutput : ILoggerOutput
{
    public void Log(object? message, uint priority, Severity severity, SceneObject? context = null)
    {
        if (severity is Severity.Info or Severity.Warning or Severity.Error) Console.WriteLine(message);
    }
}
