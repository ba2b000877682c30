using Mittenvale.Platform;

namespace Mittenvale.Playtest;

/// <summary>Where the pages that the game opens, such as an ad's store page, would go. Nobody is watching, so none is shown.</summary>
sealed class Browser : IOpener
{
    public List<string> Opened { get; } = [];

    public void Open(string address)
    {
        lock (Opened) Opened.Add(address);
    }
}
