/*
 * Opens an address in the system's browser if it passes as a page, and otherwise only writes a
 * warning to the journal.
 */
using Mittenvale.Platform;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

sealed class SdlOpener(Journal journal) : IOpener
{
    public void Open(string address)
    {
        if (IOpener.AsPage(address) is not { } page)
            journal.Warning($"'{address}' is neither a web page nor a store page, and is not opened.");
        else if (!SDL_OpenURL(page.AbsoluteUri))
            journal.Warning($"{page} cannot be opened: {SDL_GetError()}");
    }
}
