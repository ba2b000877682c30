using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>A desktop has none of a phone's apps, so every sister game may be promoted.</summary>
sealed class PackageManagerStandIn : IPackageManager
{
    public bool HasLaunchIntent(string packageId) => false;
}
