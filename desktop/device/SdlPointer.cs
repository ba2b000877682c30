/*
 * Shows or hides the system's pointer through SDL, which is called only when the state changes.
 */
using Mittenvale.Platform;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

sealed class SdlPointer : ISystemPointer
{
    public bool IsVisible
    {
        get => SDL_CursorVisible();
        set
        {
            if (value == IsVisible) return;
            if (value) SDL_ShowCursor();
            else SDL_HideCursor();
        }
    }
}
