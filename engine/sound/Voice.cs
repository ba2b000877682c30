namespace Mittenvale.Engine;

public enum Wave { Sine, Triangle, Square, Saw, Noise, Bell, Marimba, Pluck }

/// <summary>One instrument of a sound, and what it plays. Its curves run over the length of each note, release included.</summary>
public sealed class Voice
{
    /// <summary>A note that came or went any faster would click.</summary>
    const float ShortestFade = 0.002f;

    internal Voice(ContentNode map, Score score, ContentReader reader)
    {
        map.Allow("wave", "notes", "step", "strum", "accents", "level", "pan", "attack", "decay", "release", "swell", "glide", "vibrato",
            "lowpass", "highpass", "mouth");
        Wave = reader.Read<Wave>(map.Required("wave"));
        (Notes, Seconds) = score.Read(map, reader);
        Level = map.NumberWithin("level", 0.001f, 10, fallback: 1);
        Pan = map.NumberWithin("pan", -1, 1, fallback: 0);
        Attack = map.NumberWithin("attack", ShortestFade, 10, fallback: 0.004f);
        Decay = map.NumberWithin("decay", 0.01f, 60, fallback: float.PositiveInfinity);
        Release = map.NumberWithin("release", ShortestFade, 10, fallback: 0.05f);
        Swell = reader.Read<Curve?>(map, "swell", null);
        Glide = reader.Read<Curve?>(map, "glide", null);
        Lowpass = reader.Read<Curve?>(map, "lowpass", null);
        Highpass = reader.Read<Curve?>(map, "highpass", null);
        Mouth = map.NumberWithin("mouth", 0.4f, 2, fallback: 1);
        if (map["vibrato"]?.Allow("depth", "rate") is not { } vibrato) return;
        Vibrato = (vibrato.NumberWithin("depth", 0, 12, fallback: 0.2f), vibrato.NumberWithin("rate", 0.1f, 60, fallback: 5));
    }

    public Wave Wave { get; }

    /// <summary>Written as <see cref="Score"/> describes.</summary>
    public IReadOnlyList<Note> Notes { get; }

    /// <summary>The length of its notes and rests together.</summary>
    public float Seconds { get; }

    /// <summary>How strong it is beside the sound's other voices.</summary>
    public float Level { get; }

    /// <summary>From -1, the left, to 1.</summary>
    public float Pan { get; }

    /// <summary>Seconds in which a note comes in.</summary>
    public float Attack { get; }

    /// <summary>Seconds in which a note falls to a hundredth even while it is held.</summary>
    public float Decay { get; }

    /// <summary>Seconds for which a note sounds on after its written length.</summary>
    public float Release { get; }

    /// <summary>Multiplies the strength of a note.</summary>
    public Curve? Swell { get; }

    /// <summary>Semitones above the written pitch.</summary>
    public Curve? Glide { get; }

    /// <summary>Semitones to either side, and swings in a second.</summary>
    public (float Depth, float Rate) Vibrato { get; }

    /// <summary>Hertz above which the voice is muffled.</summary>
    public Curve? Lowpass { get; }

    /// <summary>Hertz below which the voice is thinned.</summary>
    public Curve? Highpass { get; }

    /// <summary>The size of the mouth that says its syllables: 1 is a man's, 0.85 a woman's and 0.65 a cat's.</summary>
    public float Mouth { get; }
}
