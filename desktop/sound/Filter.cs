namespace Mittenvale.Desktop;

/// <summary>A two-pole state-variable filter, whose frequency may move while it sounds without making it click.</summary>
/// <param name="resonance">How many times stronger it makes its own frequency.</param>
sealed class Filter(float resonance = 0.707f)
{
    const float LowestHertz = 20, HighestHertz = 20000;

    float bandMemory, lowMemory;

    public void Lowpass(Span<float> block, float hertz) => Apply(block, hertz, keepsLow: true);

    public void Highpass(Span<float> block, float hertz) => Apply(block, hertz, keepsLow: false);

    void Apply(Span<float> block, float hertz, bool keepsLow)
    {
        float rate = MathF.Tan(MathF.PI * Math.Clamp(hertz, LowestHertz, HighestHertz) / Recording.FramesPerSecond);
        float feedback = 1 / resonance + rate, scale = 1 / (1 + rate * feedback);
        foreach (ref float sample in block)
        {
            float high = (sample - feedback * bandMemory - lowMemory) * scale;
            float band = bandMemory + rate * high, low = lowMemory + rate * band;
            (bandMemory, lowMemory) = (band + rate * high, low + rate * band);
            sample = keepsLow ? low : high;
        }
    }
}
