namespace Mittenvale.Platform;

/// <summary>Hands an address to the system: a page to the browser, an app to the store.</summary>
public interface IOpener
{
    void Open(string address);
}
