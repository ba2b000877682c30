using System.Collections.Immutable;

namespace Dediviro.Logging;

/// <summary>Offers each line to its output configurations in turn. Any thread may log; only the main thread may configure.</summary>
public sealed class Logger
{
    public const uint DefaultPriority = 0;

    /// <summary>The filter that lets every severity through.</summary>
    public const Severity DefaultFilter = (Severity)int.MaxValue;

    readonly OutputConfiguration builtInOutputConfiguration = new(new DefaultOutputConfig(), new EngineOutput(), []);
    ImmutableArray<OutputConfiguration> outputConfigurations;

    internal Logger() => outputConfigurations = [builtInOutputConfiguration];

    /// <summary>Whether the caller's categories are taken from the call stack, for the category rules to match.</summary>
    public bool AutogenerateCategories { get; set; }

    OutputConfiguration DefaultOutputConfiguration =>
        outputConfigurations.FirstOrDefault(listed => listed.Config.DisableBuiltInOutput) ?? builtInOutputConfiguration;

    public void AddConfig(ILoggerOutputConfig config)
    {
        if (ProcessConfig(config) is not { } added) return;
        var others = config.DisableBuiltInOutput ? outputConfigurations.Remove(builtInOutputConfiguration) : outputConfigurations;
        outputConfigurations = others.Add(added);
    }

    public void RemoveConfig(ILoggerOutputConfig config)
    {
        if (Find(config) is not { } removed) return;
        var others = outputConfigurations.Remove(removed);
        bool restoresBuiltIn = config.DisableBuiltInOutput && !others.Any(listed => listed.Config.DisableBuiltInOutput);
        outputConfigurations = restoresBuiltIn ? others.Add(builtInOutputConfiguration) : others;
    }

    internal bool CanDisplayLog(ILoggerOutputConfig? config, uint priority, Severity severity)
    {
        string[]? categories = null;
        return (config is null ? DefaultOutputConfiguration : Find(config)) is not { } asked
            || Accepts(asked, priority, severity, ref categories);
    }

    internal void Write(Severity severity, MessageArgs message, uint priority = DefaultPriority, SceneObject? context = null)
    {
        string[]? categories = null;
        foreach (var listed in outputConfigurations)
            if (Accepts(listed, priority, severity, ref categories)) listed.Output.Log(message.GetMessage(), priority, severity, context);
    }

    bool Accepts(OutputConfiguration listed, uint priority, Severity severity, ref string[]? categories)
    {
        if ((severity & listed.Config.TypeFilter) == 0) return false;
        if (listed.SortedCategories.Length == 0 || !AutogenerateCategories) return true;

        categories ??= CallerCategories.FromCallStack();
        foreach (var rule in listed.SortedCategories)
            if (categories.Contains(rule.category)) return (severity & rule.logTypeFilter) != 0 && priority >= rule.minimumPriority;
        return true;
    }

    OutputConfiguration? Find(ILoggerOutputConfig config) => outputConfigurations.FirstOrDefault(listed => listed.Config == config);

    OutputConfiguration? ProcessConfig(ILoggerOutputConfig config)
    {
        if (Find(config) is not null)
        {
            Log.Warning("You are trying to load already loaded config.");
            return null;
        }
        if (config.OutputProviderType is not { IsAbstract: false } type || !type.IsAssignableTo(typeof(ILoggerOutput)))
        {
            Log.ErrorFormat("Output config '{0}' names no logger output and is skipped.", config.GetType().FullName);
            return null;
        }

        var output = outputConfigurations.Select(listed => listed.Output).FirstOrDefault(shared => shared.GetType() == type);
        return new OutputConfiguration(config, output ?? (ILoggerOutput)ReflectionUtility.CreateInstance(type), SortCategories(config));
    }

    /// <summary>The deepest rule comes first, so that the rule for a class overrides the one for its namespace.</summary>
    static CategoryConfig[] SortCategories(ILoggerOutputConfig config)
    {
        var rules = (config.Categories ?? []).OrderByDescending(rule => rule.category?.Count('.')).ToLookup(rule => rule.category);
        if (rules.Where(equal => equal.Count() > 1).Select(equal => equal.Key).ToArray() is [_, ..] duplicates)
        {
            Log.Warning(() => $"Output config '{config.GetType().FullName}' contains duplicate categories:\n"
                + string.Join('\n', duplicates) + "\nFirst found category will be used and duplicates will be removed. "
                + "Remove duplicates from config to get rid of this warning.");
        }
        return [.. rules.Select(equal => equal.First())];
    }

    sealed record OutputConfiguration(ILoggerOutputConfig Config, ILoggerOutput Output, CategoryConfig[] SortedCategories);
}
