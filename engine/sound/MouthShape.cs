namespace Mittenvale.Engine;

/// <summary>A letter of a syllable: the three pitches at which a man's mouth rings as he says it, and how much sound gets out.</summary>
public readonly record struct MouthShape(Vector3 Formants, float Openness)
{
    public const string Letters = "aeioubdlmnw";

    public static MouthShape Of(char letter) => letter switch
    {
        'a' => new(new(760, 1250, 2600), 1),
        'e' => new(new(500, 1850, 2550), 1),
        'i' => new(new(330, 2200, 2950), 1),
        'o' => new(new(500, 880, 2500), 1),
        'u' => new(new(350, 780, 2350), 0.9f),
        'b' => new(new(220, 800, 2200), 0.05f),
        'd' => new(new(220, 1700, 2700), 0.05f),
        'l' => new(new(340, 1200, 2800), 0.5f),
        'm' => new(new(270, 1100, 2300), 0.35f),
        'n' => new(new(270, 1600, 2600), 0.35f),
        'w' => new(new(300, 650, 2250), 0.45f),
        _ => throw new ArgumentOutOfRangeException(nameof(letter)),
    };

    /// <summary>The shape part of the way through a syllable, as the mouth moves smoothly from each letter to the next.</summary>
    public static MouthShape Within(string syllable, float progress)
    {
        float position = Math.Clamp(progress, 0, 1) * (syllable.Length - 1), t = position % 1, eased = t * t * (3 - 2 * t);
        var (from, to) = (Of(syllable[(int)position]), Of(syllable[(int)MathF.Ceiling(position)]));
        return new MouthShape(Vector3.Lerp(from.Formants, to.Formants, eased), float.Lerp(from.Openness, to.Openness, eased));
    }
}
