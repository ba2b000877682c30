using Dediviro.Logging;

namespace Dediviro.FilteredLoggerConfigurator;

/// <summary>Configures the logger from its node in the configuration, and again whenever a patch changes that.</summary>
public sealed class LoggerConfiguratorOutputLoader : ILoggerOutputConfigLoader
{
    public event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    public static LoggerConfiguratorConfigNode? LoggerOutputConfig => Run.Current.FindService<LoggerConfiguratorConfigNode>();

    public bool AutogenerateCategories => LoggerOutputConfig?.CurrentBuildFilterSettings.autogenerateCategories ?? false;

    public ILoggerOutputConfig Load()
    {
        LoggerOutputConfig?.UpdatedExternally -= Reprocess;
        var node = ConfigTools.LoadConfig().Read<LoggerConfiguratorConfigNode>();
        Run.Current.Provide(node);
        node.UpdatedExternally += Reprocess;
        return node;
    }

    void Reprocess() => LoggerOutputConfigChangedFrom?.Invoke(LoggerOutputConfig, LoggerOutputConfig);
}
