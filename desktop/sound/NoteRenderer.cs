namespace Mittenvale.Desktop;

/// <summary>Plays one note on a voice: its oscillator, through its mouth and its filters, shaped by its envelope.</summary>
sealed class NoteRenderer(Voice voice, Note note)
{
    /// <summary>Pitch, filters and envelope are worked out once for this many samples.</summary>
    const int Block = 24;

    /// <summary>A singer finds the note first, and only then lets it waver.</summary>
    const float VibratoOnsetSeconds = 0.15f;

    /// <summary>The throat rings here whatever the letter. Without it, "i" and "e" come out dull.</summary>
    const float ThroatHertz = 3600;

    const float LeftAfterDecay = 0.01f;

    readonly Oscillator oscillator = new(voice.Wave, seed: (int)note.Hertz);
    readonly Filter lowpass = new(), highpass = new();
    readonly Filter[] formants = [new(resonance: 3), new(resonance: 9), new(resonance: 9), new(resonance: 5)];
    readonly float seconds = note.Seconds + voice.Release;

    public float[] Render()
    {
        float[] samples = new float[(Recording.FramesIn(seconds) / Block + 1) * Block];
        float gain = 0;
        for (int start = 0; start < samples.Length; start += Block)
        {
            var block = samples.AsSpan(start, Block);
            float time = (float)(start + Block) / Recording.FramesPerSecond, progress = time / seconds;
            oscillator.AddTo(block, HertzAt(time));
            float openness = note.Syllable == "" ? 1 : Speak(block, MouthShape.Within(note.Syllable, progress));
            if (voice.Lowpass is { } ceiling) lowpass.Lowpass(block, ceiling.At(progress));
            if (voice.Highpass is { } floor) highpass.Highpass(block, floor.At(progress));

            float slope = (EnvelopeAt(time) * openness - gain) / Block;
            foreach (ref float sample in block) sample *= gain += slope;
        }
        return samples;
    }

    float HertzAt(float time)
    {
        float waver = voice.Vibrato.Depth * Rise(time / VibratoOnsetSeconds) * MathF.Sin(MathF.Tau * voice.Vibrato.Rate * time);
        return note.Hertz * float.Exp2((waver + (voice.Glide?.At(time / seconds) ?? 0)) / 12);
    }

    float EnvelopeAt(float time) => Rise(time / voice.Attack) * Rise((seconds - time) / voice.Release)
        * MathF.Pow(LeftAfterDecay, time / voice.Decay) * (voice.Swell?.At(time / seconds) ?? 1);

    /// <summary>Gives the share of the sound that the mouth lets out.</summary>
    float Speak(Span<float> block, MouthShape shape)
    {
        var hertz = new Vector4(shape.Formants, ThroatHertz) / voice.Mouth;
        for (int i = 0; i < formants.Length; i++) formants[i].Lowpass(block, hertz[i]);
        return shape.Openness;
    }

    /// <summary>From 0 to 1 without a corner at either end.</summary>
    static float Rise(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);
}
