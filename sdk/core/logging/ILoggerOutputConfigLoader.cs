namespace Dediviro.Logging;

/// <summary>A source of an output configuration. Each is found by discovery when the logger is made.</summary>
public interface ILoggerOutputConfigLoader
{
    /// <summary>Raised with the new configuration and the old one.</summary>
    event Action<ILoggerOutputConfig?, ILoggerOutputConfig?>? LoggerOutputConfigChangedFrom;

    bool AutogenerateCategories { get; }

    ILoggerOutputConfig? Load();
}
