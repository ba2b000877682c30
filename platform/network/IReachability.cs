namespace Mittenvale.Platform;

/// <summary>Whether the device has any way to the internet. No server is asked.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
