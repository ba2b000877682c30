using Dediviro.Initialization;

namespace Dediviro.Config;

public sealed class ServicesFacadeConfigNode : ConfigNode
{
    public const string ConfigKey = "servicesFacade";

    public bool initializeCoreAutomatically = true;
    public string? remoteConfigHandlerTypeName = typeof(PluginsRemoteConfigHandler).FullName;

    /// <summary>Holds the services back until a handler that can be waited for has applied its patch.</summary>
    public bool waitForRemoteConfig;

    public ServicesConfig? servicesConfig = new();

    /// <summary>The full names of the services whose failure never fails the core.</summary>
    public List<string?>? ignoredInitializationFailureTypes = [];

    public override string Key => ConfigKey;
}

/// <summary>The implementation of each service, where it is not the default. The start-up reads these from the tree itself.</summary>
public sealed class ServicesConfig
{
    public const string Path = ServicesFacadeConfigNode.ConfigKey + "/servicesConfig/";

    public string? assetsServiceType = "";
    public string? advertsServiceType = "";
    public string? audioServiceType = "";
    public string? dataServiceType = "";
    public string? localizationServiceType = "";
    public string? loggerConfiguratorServiceType = "";
    public string? pluginsServiceType = "";
    public string? stateServiceType = "";
    public string? dateTimeServiceType = "";
}

/// <summary><see cref="Exceptions"/> follows this setting in the tree itself.</summary>
public sealed class DiagnosticsConfig : ConfigNode
{
    public const string ConfigKey = "diagnostics";

    public bool throwExceptions = true;

    public override string Key => ConfigKey;
}
