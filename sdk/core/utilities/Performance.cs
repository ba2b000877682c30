using System.Diagnostics;

namespace Dediviro.Diagnostics;

/// <summary>Named stopwatches, for the main thread.</summary>
public static class Performance
{
    const string Prefix = "Performance:";

    static Stopwatches Watches => Run.Current.State<Stopwatches>();

    public static void StartExecution(string key) => Watches[key] = Stopwatch.StartNew();

    public static void EndExecution(string key)
    {
        if (!Watches.TryGetValue(key, out var watch))
        {
            Log.InfoFormat("{0} The key \"{1}\" not being currently measured. ignoring", Prefix, key);
            return;
        }
        watch.Stop();
        Log.InfoFormat("{0} Execution of \"{1}\" took {2} ms ({3} ticks)", Prefix, key, watch.ElapsedMilliseconds, watch.ElapsedTicks);
    }

    public static bool TryGetExecutionTimeTicks(string key, out long ticks)
    {
        bool isMeasured = Watches.TryGetValue(key, out var watch);
        if (!isMeasured) Log.InfoFormat("{0} The key \"{1}\" has not been measured", Prefix, key);
        ticks = watch?.ElapsedTicks ?? 0;
        return isMeasured;
    }

    public static bool TryGetExecutionTimeSeconds(string key, out double seconds)
    {
        bool isMeasured = TryGetExecutionTimeTicks(key, out long ticks);
        seconds = (double)ticks / Stopwatch.Frequency;
        return isMeasured;
    }

    sealed class Stopwatches : Dictionary<string, Stopwatch>;
}
