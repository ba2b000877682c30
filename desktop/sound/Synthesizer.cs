namespace Mittenvale.Desktop;

/// <summary>Turns a recipe into a recording. The same recipe always gives the same one.</summary>
static class Synthesizer
{
    /// <summary>The root mean square of a sound's loudest moment, unless its recipe says otherwise. Several can overlap unharmed.</summary>
    const float StandardLevel = 0.14f;

    /// <summary>The ear judges loudness over about this long.</summary>
    const float MomentSeconds = 0.15f;

    const float HighestPeak = 0.7f;
    const float ClosingSeconds = 0.01f;

    public static Recording Render(Sound sound)
    {
        float lastNoteEnds = sound.Voices.Max(voice => voice.Notes.Max(note => note.Start + note.Seconds) + voice.Release);
        var frames = new StereoFrame[Recording.FramesIn(lastNoteEnds + (sound.Reverb > 0 ? Reverb.Seconds : 0) + ClosingSeconds)];
        foreach (var voice in sound.Voices) Add(voice, frames);
        if (sound.Reverb > 0) Reverb.AddTo(frames, sound.Reverb);
        BringToLevel(frames, StandardLevel * float.Exp10(sound.Loudness / 20));
        return new Recording(frames, Recording.FramesIn(sound.Seconds));
    }

    static void Add(Voice voice, StereoFrame[] frames)
    {
        var (right, left) = MathF.SinCos((voice.Pan + 1) * MathF.PI / 4);

        // Music repeats itself: a note that comes again is rendered only once.
        foreach (var alike in voice.Notes.GroupBy(note => (note.Hertz, note.Seconds, note.Syllable)))
        {
            float[] samples = new NoteRenderer(voice, alike.First()).Render();
            foreach (var note in alike)
            {
                var gain = new Vector2(left, right) * voice.Level * note.Strength;
                for (int i = 0, frame = Recording.FramesIn(note.Start); i < samples.Length; i++) frames[frame++] += gain * samples[i];
            }
        }
    }

    static void BringToLevel(StereoFrame[] frames, float level)
    {
        int moment = Recording.FramesIn(MomentSeconds), closing = Recording.FramesIn(ClosingSeconds);
        double energy = 0, mostEnergy = 0;
        var peak = Vector2.Zero;
        for (int i = 0; i < frames.Length; i++)
        {
            energy += ((Vector2)frames[i]).LengthSquared() - (i < moment ? 0 : ((Vector2)frames[i - moment]).LengthSquared());
            (mostEnergy, peak) = (Math.Max(mostEnergy, energy), Vector2.Max(peak, Vector2.Abs(frames[i])));
        }
        if (mostEnergy == 0) return;

        float gain = MathF.Min(level / (float)Math.Sqrt(mostEnergy / moment / 2), HighestPeak / MathF.Max(peak.X, peak.Y));
        for (int i = 0; i < frames.Length; i++) frames[i] = (Vector2)frames[i] * (gain * Math.Min(frames.Length - 1 - i, closing) / closing);
    }
}
