namespace Dediviro.Initialization;

/// <summary>Brings a patch for the configuration from outside. The configuration names the one that the core makes.</summary>
public interface IRemoteConfigHandler
{
    /// <summary>The name of the remote parameter that carries the patch, unless a handler's node gives another.</summary>
    const string DefaultCoreDiffKey = "CORE_CONFIG_DIFF";

    /// <summary>Whether the services can be held back until it calls back.</summary>
    bool IsAwaitable { get; }

    void Initialize(Action? configDownloadedCallback);

    void Deinitialize(Action? callback);
}

public sealed class PluginsRemoteHandlerConfig : ConfigNode
{
    public string? coreDiffKey = IRemoteConfigHandler.DefaultCoreDiffKey;

    public override string Key => "PluginsRemoteHandlerConfig";
}

/// <summary>The default handler: it takes the patch from the plugins service, when there is one.</summary>
public sealed class PluginsRemoteConfigHandler : IRemoteConfigHandler
{
    string coreDiffKey = "";
    IPluginsService? plugins;

    public bool IsAwaitable => false;

    public void Initialize(Action? configDownloadedCallback)
    {
        coreDiffKey = Core.Config.Read<PluginsRemoteHandlerConfig>().coreDiffKey ?? "";
        if (coreDiffKey != "") Core.InitializationSucceeded += OnCoreStarted;
        configDownloadedCallback?.Invoke();
    }

    public void Deinitialize(Action? callback)
    {
        Core.InitializationSucceeded -= OnCoreStarted;
        plugins?.Initialized -= Follow;
        plugins?.Config.NewConfigDownloaded -= Apply;
        callback?.Invoke();
    }

    void OnCoreStarted()
    {
        plugins = Core.Plugins;
        if (plugins is { IsInitialized: true }) Follow();
        else plugins?.Initialized += Follow;
    }

    void Follow()
    {
        plugins?.Config.NewConfigDownloaded += Apply;
        Apply();
    }

    void Apply()
    {
        if (plugins?.Config.GetParameter(coreDiffKey, "") is { Length: > 0 } patch) ConfigTools.ApplyPatch(patch, permanent: true);
    }
}
