using Mittenvale.Platform;

namespace Mittenvale.Tests;

/// <summary>An internet connection that a test plugs in and pulls out.</summary>
sealed class Network : IReachability
{
    public bool IsReachable { get; set; }
}
