namespace Mittenvale.Platform;

/// <summary>Hands an address to the system: a page to the browser, an app to the store.</summary>
public interface IOpener
{
    const string StoreScheme = "market";

    /// <summary>
    /// The address, if it is a web page or a store page. Addresses come from servers, and the system would as readily open a file
    /// or start a program.
    /// </summary>
    static Uri? AsPage(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or StoreScheme ? uri : null;

    void Open(string address);
}
