/*
 * Counts frames in buckets of equal width, so that memory stays fixed however long the game runs.
 */
namespace Mittenvale.Desktop;

/// <summary>How long frames took, for the last line of the log.</summary>
sealed class FrameTimes
{
    const double BucketMilliseconds = 0.1;

    readonly int[] buckets = new int[2500];
    int count;

    public void Add(TimeSpan frame)
    {
        // 16.73 ms goes to bucket 167. The last bucket takes everything from 249.9 ms up.
        buckets[Math.Min((int)(frame.TotalMilliseconds / BucketMilliseconds), buckets.Length - 1)]++;
        count++;
    }

    public override string ToString() => $"Drew {count} frames: median {Percentile(0.5):F1} ms, 99th percentile {Percentile(0.99):F1} ms.";

    double Percentile(double share)
    {
        int seen = 0;
        // Of 200 frames, the median is the lower edge of the bucket where the running total
        // reaches 100.
        return Array.FindIndex(buckets, frames => (seen += frames) >= count * share) * BucketMilliseconds;
    }
}
