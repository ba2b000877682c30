using System.Runtime.InteropServices;

namespace Mittenvale.Desktop;

static unsafe class NativeHeap
{
    // The options of glibc's mallopt.
    const int TrimThreshold = -1, MapThreshold = -3;

    /// <summary>
    /// A software OpenGL driver takes and frees several megabytes in each frame. Left to its own judgement, glibc may hand them
    /// back to the system every time, and faulting them in again makes the frame half as long again.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out nint libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out nint address)) return;
        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 32 << 20);
        setOption(MapThreshold, 4 << 20);
    }
}
