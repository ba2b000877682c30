using Dediviro.Data.Config;

namespace Dediviro.Config;

/// <summary>Loads the shipped configuration, with the stored patch over it.</summary>
public static partial class ConfigTools
{
    public const string RelativeConfigPath = "Core/config.json";

    /// <summary>The shipped text, when it was last read, had the digest that the build expects.</summary>
    public static bool IsConfigFileUnchanged => Cache.ShippedText is { } text && ValidateHash(text);

    /// <inheritdoc cref="IsConfigFileUnchanged"/>
    public static bool IsHashValid => IsConfigFileUnchanged;

    static State Cache => Run.Current.State<State>();

    public static string GetConfigHash() => ConfigHash.HashValue;

    public static string GetChecksum(string text) => CryptographyUtility.MD5(text);

    public static bool ValidateHash(string text) => GetChecksum(text) == GetConfigHash();

    /// <summary>The run's one configuration. When the shipped text is not JSON it is empty, and every node has its defaults.</summary>
    public static Config LoadConfig(bool forceReload = false)
    {
        // Making the logger loads the configuration. Were it made by a line logged during a load, there would be two.
        _ = Log.Logger;
        if (forceReload) ResetConfigCache();
        try
        {
            return Cache.LastLoadedConfig ??= LoadConfigFromFile();
        }
        catch (InvalidJsonFormatException)
        {
            return Cache.LastLoadedConfig = LoadConfig(text: null);
        }
    }

    /// <exception cref="InvalidJsonFormatException"/>
    public static Config LoadConfig(string? text)
    {
        if (text is null) return new Config(new PropertyTree());
        try
        {
            var config = new Config(Json.GetPropertyTreeFromJson(text));
            ApplyStoredPatch(config);
            return config;
        }
        catch (InvalidJsonFormatException)
        {
            Log.Error("Corrupted config file. Check config.json.");
            throw;
        }
    }

    /// <summary>A new configuration, which is not the run's own.</summary>
    public static Config LoadConfigFromFile() => LoadConfig(LoadConfigText());

    public static void ResetConfigCache() => Cache.LastLoadedConfig = null;

    public static string? LoadConfigText(bool prefersStreamingAssets = false)
    {
        if (prefersStreamingAssets && FileUtility.ReadTextFile(RelativeConfigPath, TargetDirectory.StreamingAssets) is { } copy)
            return copy;
        if (Run.Current.Content.TextResource(Path.ChangeExtension(RelativeConfigPath, null)) is not { Length: > 0 } text)
        {
            Log.Warning("Local config not found");
            return null;
        }
        return Cache.ShippedText = text;
    }

    sealed class State
    {
        public Config? LastLoadedConfig;
        public string? ShippedText;
        public bool HasLostCounterPatch;
    }
}
