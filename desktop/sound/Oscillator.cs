namespace Mittenvale.Desktop;

/// <summary>
/// The raw tone of one note, as a sum of sines. Those too high for the frame rate are left out, so that nothing aliases; the
/// upper ones of a struck or plucked wave die first, as they do in wood, metal and string.
/// </summary>
sealed class Oscillator(Wave wave, int seed)
{
    const int Harmonics = 40;
    const float FadesFromHertz = 12000, GoneAtHertz = 16000;
    const float Inaudible = 2e-4f;

    readonly Partial[] partials = [.. PartialsOf(wave)];
    readonly Random? noise = wave == Wave.Noise ? new Random(seed) : null;

    /// <summary>Adds the next few samples, at a steady pitch.</summary>
    public void AddTo(Span<float> block, float hertz)
    {
        if (noise is not null)
            foreach (ref float sample in block) sample += noise.NextSingle() * 2 - 1;
        foreach (var partial in partials) partial.AddTo(block, hertz);
    }

    static IEnumerable<Partial> PartialsOf(Wave wave) => wave switch
    {
        Wave.Sine => [new(1, 1)],
        Wave.Triangle => Series(5, n => new(2 * n - 1, MathF.Pow(2 * n - 1, -2))),
        Wave.Square => Series(Harmonics / 2, n => new(2 * n - 1, 1 / (2 * n - 1))),
        Wave.Saw => Series(Harmonics, n => new(n, 1 / n)),
        Wave.Pluck => Series(10, n => new(n, 1.4f * MathF.Sin(n * 0.7f) / MathF.Pow(n, 1.6f), fading: 0.6f + 0.45f * n * n)),
        Wave.Bell => [new(1, 0.8f, 1.5f), new(2.005f, 0.25f, 3), new(3, 0.12f, 6), new(4.2f, 0.08f, 12), new(5.43f, 0.05f, 22)],
        Wave.Marimba => [new(1, 1, 2.2f), new(2, 0.06f, 6), new(3.98f, 0.22f, 16), new(9.9f, 0.04f, 55)],
        _ => [],
    };

    static IEnumerable<Partial> Series(int count, Func<float, Partial> nth) => Enumerable.Range(1, count).Select(n => nth(n));

    /// <summary>A sine, kept as a point that goes round a circle, which costs four multiplications a sample.</summary>
    /// <param name="fading">Each second, its strength is divided by e this many times.</param>
    sealed class Partial(float ratio, float strength, float fading = 0)
    {
        (float X, float Y) point = (strength, 0);

        public void AddTo(Span<float> block, float hertz)
        {
            var (x, y) = point;
            if (MathF.Abs(x) + MathF.Abs(y) < Inaudible) return;

            float gain = Math.Clamp((GoneAtHertz - hertz * ratio) / (GoneAtHertz - FadesFromHertz), 0, 1);
            float turn = MathF.Tau * hertz * ratio / Recording.FramesPerSecond, kept = MathF.Exp(-fading / Recording.FramesPerSecond);
            float cos = MathF.Cos(turn) * kept, sin = MathF.Sin(turn) * kept;
            foreach (ref float sample in block)
            {
                (x, y) = (x * cos - y * sin, x * sin + y * cos);
                sample += y * gain;
            }
            point = (x, y);
        }
    }
}
