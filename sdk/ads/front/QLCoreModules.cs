namespace Vantrel.QuickLane;

public static class QLSDKVersion
{
    public const string Version = "1.47.0";
}

/// <summary>What this build is made of.</summary>
public static class QLCoreModules
{
    const string FirstRelease = "1.0.0.0/beta";

    /// <summary>Each module's version and channel, and three rows about the app.</summary>
    public static IReadOnlyDictionary<string, string> Modules { get; } = new Dictionary<string, string>
    {
        ["core"] = FirstRelease,
        ["configuration"] = FirstRelease,
        ["json_serializer"] = FirstRelease,
        ["logger"] = FirstRelease,
        ["engine_host"] = FirstRelease,
        ["assets"] = FirstRelease,
        ["application_metadata"] = FirstRelease,
        ["consent"] = FirstRelease,
        ["advertisements"] = FirstRelease,
        ["firebase"] = FirstRelease,
        ["firebase_remote_config"] = FirstRelease,
        ["brisklet_cross_promotion"] = FirstRelease,
        ["cross_promo_vexo"] = FirstRelease,
        ["Bundle Version"] = typeof(QLCoreModules).Assembly.GetName().Version!.ToString(3),
        ["Product Name"] = "Mittenvale Stories",
        ["Application Identifier"] = "example.mittenvale.stories",
    };

    /// <summary>Without the channel; empty for a module that is not in the build.</summary>
    internal static string VersionOf(string module) => Modules.GetValueOrDefault(module, "").Split('/')[0];
}
