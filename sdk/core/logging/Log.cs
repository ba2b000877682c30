using Dediviro.Logging;

namespace Dediviro;

/// <summary>
/// The SDK's one way to log, from any thread. A builder is run and a format is filled only when some output will show the line.
/// </summary>
public static class Log
{
    /// <summary>Made on first use. Whatever its loaders log meanwhile goes to the engine's console, unfiltered.</summary>
    public static Logger Logger
    {
        get
        {
            var state = Run.Current.State<State>();
            lock (state.Gate) return state.Logger ?? Create(state);
        }
    }

    public static bool IsConstructing => Run.Current.State<State>().IsConstructing;
    public static bool IsCreated => !IsConstructing;
    public static bool AutogenerateCategories { get => Logger.AutogenerateCategories; set => Logger.AutogenerateCategories = value; }

    public static void AddConfig(ILoggerOutputConfig config) => Logger.AddConfig(config);

    public static void RemoveConfig(ILoggerOutputConfig config) => Logger.RemoveConfig(config);

    /// <param name="outputConfig">The logger's default output configuration, unless given.</param>
    public static bool CanDisplayLog(Severity severity, uint priority = Logger.DefaultPriority, ILoggerOutputConfig? outputConfig = null) =>
        Logger.CanDisplayLog(outputConfig, priority, severity);

    public static void Info(object? message, uint priority = Logger.DefaultPriority, SceneObject? context = null) =>
        Logger.Write(Severity.Info, new MessageArgs(message), priority, context);

    public static void Info(Func<string> messageBuilder, uint priority = Logger.DefaultPriority, SceneObject? context = null) =>
        Logger.Write(Severity.Info, new MessageArgs(messageBuilder), priority, context);

    public static void InfoFormat(string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Info, new MessageArgs(format, args));

    public static void InfoFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Info, new MessageArgs(format, args), priority);

    public static void InfoFormat(SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Info, new MessageArgs(format, args), context: context);

    public static void InfoFormat(uint priority, SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Info, new MessageArgs(format, args), priority, context);

    public static void Warning(object? message, uint priority = Logger.DefaultPriority, SceneObject? context = null) =>
        Logger.Write(Severity.Warning, new MessageArgs(message), priority, context);

    public static void Warning(Func<string> messageBuilder, uint priority = Logger.DefaultPriority, SceneObject? context = null) =>
        Logger.Write(Severity.Warning, new MessageArgs(messageBuilder), priority, context);

    public static void WarningFormat(string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Warning, new MessageArgs(format, args));

    public static void WarningFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Warning, new MessageArgs(format, args), priority);

    public static void WarningFormat(SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Warning, new MessageArgs(format, args), context: context);

    public static void WarningFormat(uint priority, SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Warning, new MessageArgs(format, args), priority, context);

    public static void Error(object? message, uint priority = Logger.DefaultPriority, SceneObject? context = null) =>
        Logger.Write(Severity.Error, new MessageArgs(message), priority, context);

    public static void Error(Func<string> messageBuilder, uint priority = Logger.DefaultPriority, SceneObject? context = null) =>
        Logger.Write(Severity.Error, new MessageArgs(messageBuilder), priority, context);

    public static void ErrorFormat(string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Error, new MessageArgs(format, args));

    public static void ErrorFormat(uint priority, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Error, new MessageArgs(format, args), priority);

    public static void ErrorFormat(SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Error, new MessageArgs(format, args), context: context);

    public static void ErrorFormat(uint priority, SceneObject? context, string format, params ReadOnlySpan<object?> args) =>
        Logger.Write(Severity.Error, new MessageArgs(format, args), priority, context);

    static Logger Create(State state)
    {
        state.Logger = new Logger();
        state.IsConstructing = true;
        try
        {
            LoggerOutputInitializer.Initialize(state.Logger);
            return state.Logger;
        }
        finally
        {
            state.IsConstructing = false;
        }
    }

    sealed class State
    {
        public readonly Lock Gate = new();
        public Logger? Logger;
        public bool IsConstructing;
    }
}

/// <summary>The log's calls in the shape of a handler of a text event.</summary>
public static class LogEvents
{
    public static void Info(string text) => Log.Info(text);
    public static void Warning(string text) => Log.Warning(text);
    public static void Error(string text) => Log.Error(text);
}
