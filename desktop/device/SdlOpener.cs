using Mittenvale.Platform;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

/// <summary>Addresses come from servers, and the system would as readily open a file or start a program. It gets neither.</summary>
sealed class SdlOpener(Journal journal) : IOpener
{
    public void Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "market"))
            journal.Warning($"'{address}' is neither a web page nor a store page, and is not opened.");
        else if (!SDL_OpenURL(uri.AbsoluteUri))
            journal.Warning($"{uri} cannot be opened: {SDL_GetError()}");
    }
}
