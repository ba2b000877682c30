namespace Mittenvale.Platform;

/// <summary>The only way onto the network, so that whoever hosts the game decides where requests may go.</summary>
public interface IHttp
{
    /// <summary>Clients share their connections, so making one is cheap. The caller disposes it.</summary>
    HttpClient CreateClient(bool followsRedirects = true);
}
