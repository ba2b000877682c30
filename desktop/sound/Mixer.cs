using System.Collections.Concurrent;

namespace Mittenvale.Desktop;

/// <summary>Adds up what a run's channels are playing. The game's thread starts and stops sounds; another thread takes the mix.</summary>
sealed class Mixer(Run run) : ISoundOutput
{
    /// <summary>The mix is left as it is up to the knee, and above it is bent so as never to pass the ceiling.</summary>
    const float Knee = 0.7f, Ceiling = 0.98f;

    readonly ConcurrentDictionary<Sound, Task<Recording>> recordings = new();
    readonly List<Playback> playing = [];
    readonly Lock gate = new();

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

    /// <summary>Each sound is synthesised once, on another thread, and kept for the rest of the run.</summary>
    public Task<Recording> RecordingOf(Sound sound) => recordings.GetOrAdd(sound, Synthesize);

    Task<Recording> Synthesize(Sound sound)
    {
        // A thread of its own, so that a sound does not queue behind the models of a scene that is loading.
        var synthesis = Task.Factory.StartNew(
            () => Synthesizer.Render(sound), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        synthesis.ContinueWith(failed => run.Journal.Fault(failed.Exception!), TaskContinuationOptions.OnlyOnFaulted);
        return synthesis;
    }

    static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}
