using System.Runtime.InteropServices;

namespace Mittenvale.Desktop;

/// <summary>Linux's sound library, which SDL falls back on.</summary>
static unsafe class Alsa
{
    /// <summary>Without a sound card it would print a paragraph on the terminal, where one line in the journal says enough.</summary>
    public static void Hush()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out nint library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly]
    static void Ignore() { }
}
