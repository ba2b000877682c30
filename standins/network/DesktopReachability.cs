using System.Net.NetworkInformation;
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>The local publisher service can always be reached. For one that is elsewhere, the network interfaces decide.</summary>
public sealed class DesktopReachability(bool isPublisherLocal) : IReachability
{
    public bool IsReachable => isPublisherLocal || NetworkInterface.GetIsNetworkAvailable();
}
