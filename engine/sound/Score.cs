using System.Text.RegularExpressions;

namespace Mittenvale.Engine;

/// <summary>
/// Reads a voice's "notes". Each word lasts one "step", which is counted in beats; without a "tempo", a beat is a second.
/// <code>
/// F#4 Bb3   notes                           C4+E4+G4   a chord, its notes "strum" seconds apart
/// -         holds the note before           C4/miau    a note that is spoken
/// .         a rest                          x          a note whose pitch does not matter, for noise
/// verse     one of the recipe's "patterns"  verse*2    any word, repeated
/// |         takes no time, and must fall at the end of a "bar" of so many beats
/// </code>
/// The voice's "accents" are the strengths of its steps, over and over.
/// </summary>
sealed partial class Score(ContentNode recipe)
{
    const int DeepestPattern = 8;
    const float HertzOfA4 = 440;

    /// <summary>Each note's letter stands as many places along as it is semitones above C.</summary>
    const string Octave = "C D EF G A B";

    readonly float secondsPerBeat = 60 / recipe.NumberWithin("tempo", 20, 1200, fallback: 60);
    readonly float beatsPerBar = recipe.NumberWithin("bar", 1, 16, fallback: 4);
    readonly float transpose = recipe.NumberWithin("transpose", -36, 36, fallback: 0);

    public (IReadOnlyList<Note> Notes, float Seconds) Read(ContentNode voice, ContentReader reader)
    {
        float beats = voice.NumberWithin("step", 0.01f, 16, fallback: 1), seconds = beats * secondsPerBeat;
        float strum = voice.NumberWithin("strum", 0, 1, fallback: 0);
        float[] accents = reader.Read<float[]>(voice, "accents", []) is [_, ..] given ? given : [1];
        var written = voice.Required("notes");

        List<Note> notes = [];
        int step = 0, firstSounding = 0;
        foreach (var word in Words(written, depth: 0))
        {
            if (word.Text == "|")
            {
                InsistOnWholeBars(word, step * beats);
                continue;
            }

            if (word.Text != "-") firstSounding = notes.Count;
            else if (firstSounding == notes.Count) throw word.Error("'-' has no note to hold");

            if (word.Text is not ("-" or "."))
            {
                var (pitches, syllable) = Chord(word);
                float strength = accents[step % accents.Length];
                notes.AddRange(pitches.Select((hertz, i) => new Note(step * seconds + i * strum, 0, hertz, strength, syllable)));
            }
            for (int i = firstSounding; i < notes.Count; i++) notes[i] = notes[i] with { Seconds = notes[i].Seconds + seconds };
            step++;
        }
        return notes.Count > 0 ? (notes, step * seconds) : throw written.Error("a voice needs a note");
    }

    /// <summary>The words of a text, with its patterns and repeats written out.</summary>
    IEnumerable<ContentNode> Words(ContentNode text, int depth) =>
        text.Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).SelectMany(written =>
        {
            var (word, times) = written.Split('*') is [var once, var count] && byte.TryParse(count, out byte n) ? (once, n) : (written, 1);
            var pattern = recipe["patterns"]?[word];
            if (pattern is not null && depth == DeepestPattern) throw text.Error($"the pattern '{word}' contains itself");
            var words = pattern is null ? [text.WithText(word)] : Words(pattern, depth + 1);
            return Enumerable.Repeat(words, times).SelectMany(repeat => repeat);
        });

    void InsistOnWholeBars(ContentNode line, float beats)
    {
        float bars = beats / beatsPerBar;
        if (MathF.Abs(bars - MathF.Round(bars)) > 0.01f) throw line.Error($"bar {MathF.Round(bars)} is not {beatsPerBar} beats long");
    }

    (IEnumerable<float> Pitches, string Syllable) Chord(ContentNode word)
    {
        var (names, syllable) = word.Text.Split('/') is [var sung, var said] ? (sung, said) : (word.Text, "");
        if (!syllable.All(MouthShape.Letters.Contains)) throw word.Error($"'{syllable}' has letters other than {MouthShape.Letters}");
        return (names.Split('+').Select(name => name == "x" ? HertzOfA4 : Hertz(word.WithText(name))), syllable);
    }

    float Hertz(ContentNode name)
    {
        if (!NoteName().IsMatch(name.Text)) throw name.Error($"'{name.Text}' is neither a pattern nor a note such as F#4");
        int accidental = name.Text[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        int aboveA4 = (name.Text[^1] - '4') * Octave.Length + Octave.IndexOf(name.Text[0]) - Octave.IndexOf('A') + accidental;
        return HertzOfA4 * MathF.Pow(2, (aboveA4 + transpose) / Octave.Length);
    }

    [GeneratedRegex("^[A-G][#b]?[0-8]$")]
    private static partial Regex NoteName();
}
