namespace Mittenvale.Playtest;

/// <summary>The most memory that this process has held at once, as the system counts it.</summary>
static class PeakMemory
{
    const double BytesPerMegabyte = 1 << 20;

    public static double Megabytes
    {
        get
        {
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return process.PeakWorkingSet64 / BytesPerMegabyte;
        }
    }

    /// <summary>Starts counting afresh from what is held now. Where the system cannot, the peak goes on from before.</summary>
    public static void Reset()
    {
        // Linux's way of clearing the high-water mark of a process's resident memory.
        const string ClearPeak = "5";
        try
        {
            File.WriteAllText("/proc/self/clear_refs", ClearPeak);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }
}
