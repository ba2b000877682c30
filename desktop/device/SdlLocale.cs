/*
 * Reports the first of the system's preferred locales, or null when SDL lists none.
 */
using Mittenvale.Platform;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

sealed unsafe class SdlLocale : ISystemLocale
{
    public Locale? GetDefault()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var first = count > 0 ? new Locale(PtrToStringUTF8(locales[0]->language) ?? "", PtrToStringUTF8(locales[0]->country) ?? "") : null;
        // The strings are managed copies by now.
        SDL_free(locales);
        return first;
    }
}
