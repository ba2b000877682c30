using Mittenvale.Platform;

namespace Mittenvale.Playtest;

/// <summary>The way to the internet, which the playtester can pull out and put back, as a phone loses its signal.</summary>
sealed class Connection : IReachability
{
    public bool IsReachable { get; set; } = true;
}
