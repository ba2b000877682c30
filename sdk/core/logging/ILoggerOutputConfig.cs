namespace Dediviro.Logging;

/// <summary>Pairs an output with the filters that decide which lines it gets.</summary>
public interface ILoggerOutputConfig
{
    IReadOnlyList<CategoryConfig>? Categories { get; }
    Severity TypeFilter { get; }

    /// <summary>A class that implements <see cref="ILoggerOutput"/>. All configurations that name it share one instance.</summary>
    Type? OutputProviderType { get; }

    bool DisableBuiltInOutput { get; }
}

public sealed class DefaultOutputConfig : ILoggerOutputConfig
{
    public IReadOnlyList<CategoryConfig>? Categories => null;
    public Severity TypeFilter => Logger.DefaultFilter;
    public Type OutputProviderType => typeof(EngineOutput);
    public bool DisableBuiltInOutput => false;
}

/// <summary>What passes for one namespace, class or method.</summary>
public sealed class CategoryConfig
{
    public string? category = "";
    public Severity logTypeFilter = Logger.DefaultFilter;
    public uint minimumPriority;

    public static Severity EvaluateSeverityFilter(bool logInfo, bool logWarning, bool logError) =>
        (logInfo ? Severity.Info : 0) | (logWarning ? Severity.Warning : 0) | (logError ? Severity.Error : 0);
}
