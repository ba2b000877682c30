namespace Vantrel.QuickLane;

/// <summary>Knows whether one of the social network's apps is installed.</summary>
public sealed class WhitelistMechanism : Component
{
    static readonly string[] SocialApps = ["com.facebook.orca", "com.facebook.mlite", "com.facebook.lite", "com.facebook.katana"];

    public static WhitelistMechanism? Instance => Run.Current.FindService<WhitelistMechanism>();

    public static bool IsFbInstalled() => Instance is { } whitelist && SocialApps.Any(whitelist.HasApp);

    /// <summary>Installed, and able to start. An error counts as no.</summary>
    public bool HasApp(string package)
    {
        try
        {
            return Run.Service<IPackageManager>().HasLaunchIntent(package);
        }
        catch (Exception)
        {
            return false;
        }
    }
}
