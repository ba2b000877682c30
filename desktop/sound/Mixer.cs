namespace Mittenvale.Desktop;

/// <summary>Adds up what a run's channels are playing. The game's thread starts and stops sounds; another thread takes the mix.</summary>
sealed class Mixer : ISoundOutput
{
    /// <summary>The mix is left as it is up to the knee, and above it is bent so as never to pass the ceiling.</summary>
    const float Knee = 0.7f, Ceiling = 0.98f;

    readonly Run run;
    readonly RecordingShelf recordings;
    readonly List<Playback> playing = [];
    readonly Lock gate = new();

    public Mixer(Run run) => (this.run, recordings) = (run, new RecordingShelf(run.Journal.Fault, IsPlaying));

    public void Prepare(Sound sound) => RecordingOf(sound);

    public void Play(SoundChannel channel, Sound sound)
    {
        Stop(channel);
        var playback = new Playback(channel, RecordingOf(sound));
        lock (gate) playing.Add(playback);
    }

    public void Stop(SoundChannel channel)
    {
        lock (gate)
        {
            foreach (var playback in playing)
                if (playback.Channel == channel) playback.Stop();
            playing.RemoveAll(static playback => playback.IsOver);
        }
    }

    /// <summary>Writes the next frames of the mix.</summary>
    public void Fill(Span<Vector2> frames)
    {
        frames.Clear();
        lock (gate)
        {
            foreach (var playback in playing) playback.AddTo(frames, run.Audio.MasterVolume, isPaused: run.IsInBackground);
            playing.RemoveAll(static playback => playback.IsOver);
        }
        foreach (ref var frame in frames) frame = new Vector2(Limit(frame.X), Limit(frame.Y));
    }

    public Task<Recording> RecordingOf(Sound sound) => recordings.Get(sound);

    bool IsPlaying(Task<Recording> synthesis)
    {
        lock (gate) return playing.Exists(playback => playback.Synthesis == synthesis);
    }

    static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}
