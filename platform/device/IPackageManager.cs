namespace Mittenvale.Platform;

/// <summary>What the system says about other apps.</summary>
public interface IPackageManager
{
    /// <summary>Whether the app with this package identifier is installed and can be started.</summary>
    bool HasLaunchIntent(string packageId);
}
