namespace Mittenvale.Desktop;

/// <summary>A small, soft room: eight echoes of unrelated lengths, each of which feeds all the others.</summary>
static class Reverb
{
    /// <summary>By then an echo has fallen to a thousandth.</summary>
    public const float Seconds = 1.5f;

    /// <summary>The share of a sharp edge that outlives a bounce; the walls swallow the highest tones first.</summary>
    const float Brightness = 0.55f;

    static ReadOnlySpan<int> EchoFrames => [1123, 1427, 1693, 1999, 2311, 2657, 3001, 3449];

    public static void AddTo(StereoFrame[] frames, float amount)
    {
        Echo[] echoes = [.. EchoFrames.ToArray().Select(length => new Echo(length))];
        foreach (ref var frame in frames.AsSpan())
        {
            float left = 0, right = 0;
            for (int i = 0; i < echoes.Length; i += 2) (left, right) = (left + echoes[i].Heard, right + echoes[i + 1].Heard);

            // Taking twice the mean from each spreads the sound among them without adding to it.
            Vector2 dry = frame;
            float shared = (dry.X + dry.Y) / 4 - (left + right) * 2 / echoes.Length;
            foreach (var echo in echoes) echo.Bounce(echo.Heard + shared);
            frame = dry + new Vector2(left, right) * amount;
        }
    }

    sealed class Echo(int length)
    {
        /// <summary>Far below hearing. It keeps a dying echo out of the denormal numbers, which are very slow.</summary>
        const float Floor = 1e-20f;

        public float Heard;

        readonly float[] line = new float[length];
        readonly float kept = MathF.Pow(0.001f, length / Seconds / Recording.FramesPerSecond);
        int next;

        public void Bounce(float sample)
        {
            line[next] = sample * kept + Floor;
            if (++next == line.Length) next = 0;
            Heard += (line[next] - Heard) * Brightness;
        }
    }
}
