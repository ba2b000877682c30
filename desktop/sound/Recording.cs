namespace Mittenvale.Desktop;

/// <summary>A sound, synthesised. It begins and ends in silence.</summary>
/// <param name="Frames">The left and the right speaker at each instant, from -1 to 1.</param>
/// <param name="Period">The frames after which a loop begins again, while the rest of the last pass rings on beneath it.</param>
sealed record Recording(StereoFrame[] Frames, int Period)
{
    public const int FramesPerSecond = 48000;

    public long Bytes => (long)Frames.Length * System.Runtime.CompilerServices.Unsafe.SizeOf<StereoFrame>();

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * FramesPerSecond);

    /// <summary>What is heard so many frames into playing it round and round.</summary>
    public Vector2 Looped(long position)
    {
        var sum = Vector2.Zero;
        for (long i = position % Period; i <= position && i < Frames.Length; i += Period) sum += Frames[i];
        return sum;
    }
}
