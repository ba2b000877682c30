namespace Mittenvale.Engine;

/// <summary>
/// Plays one sound at a time, in real time whatever the time scale. Channels overlap one another. A channel falls silent when
/// it is switched off, and plays nothing until it is on again.
/// </summary>
public sealed class SoundChannel : Component
{
    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public Sound? Clip { get; set; }

    /// <summary>From 0 to 1. A change is heard at once.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Whether the next <see cref="Play"/> goes round until it is stopped.</summary>
    public bool Loop { get; set; }

    public bool PlayWhenEnabled { get; set; }

    /// <summary>Plays the clip from its start, cutting short what this channel was playing.</summary>
    public void Play()
    {
        if (IsRunning && Clip is not null) Run.Audio.Play(this, Clip);
    }

    public void Stop() => Run.Audio.Output?.Stop(this);

    protected override void OnCreated()
    {
        if (Clip is not null) Run.Audio.Prepare(Clip);
    }

    protected override void OnEnabled()
    {
        if (PlayWhenEnabled) Play();
    }

    protected override void OnDisabled() => Stop();
}
