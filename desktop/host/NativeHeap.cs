using System.Runtime.InteropServices;

namespace Mittenvale.Desktop;

static unsafe class NativeHeap
{
    // The options of glibc's mallopt.
    const int TrimThreshold = -1, MapThreshold = -3;

    static readonly nint Libc = NativeLibrary.TryLoad("libc.so.6", out nint libc) ? libc : 0;

    /// <summary>
    /// A software OpenGL driver takes and frees several megabytes in each frame. Left to its own judgement, glibc may hand them
    /// back to the system every time, and faulting them in again makes the frame half as long again.
    /// </summary>
    public static void KeepFreedMemory()
    {
        nint address = Function("mallopt");
        if (address == 0) return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 32 << 20);
        setOption(MapThreshold, 4 << 20);
    }

    /// <summary>
    /// Hands back to the system what the C heap holds free, in a few milliseconds. Kept, what one scene freed would be
    /// scattered among what the next one takes, and each pass of the story would hold more than the last.
    /// </summary>
    public static void GiveBackFreedMemory()
    {
        nint address = Function("malloc_trim");
        if (address == 0) return;
        var trim = (delegate* unmanaged<nuint, int>)address;
        trim(0);
    }

    static nint Function(string name) => Libc != 0 && NativeLibrary.TryGetExport(Libc, name, out nint address) ? address : 0;
}
