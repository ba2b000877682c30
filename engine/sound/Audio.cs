namespace Mittenvale.Engine;

/// <summary>What a host provides to make a run heard. It follows the volumes of the channels and of the run as they change.</summary>
public interface ISoundOutput
{
    /// <summary>Begins whatever must be done before a sound can play, and returns at once.</summary>
    void Prepare(Sound sound);

    /// <summary>Plays a sound from its start, in place of what the channel was playing.</summary>
    void Play(SoundChannel channel, Sound sound);

    void Stop(SoundChannel channel);
}

/// <summary>The sound of a run as a whole.</summary>
public sealed class Audio
{
    /// <summary>Raised each time a channel plays, whether or not anyone can hear it.</summary>
    public event Action<Sound>? Played;

    /// <summary>From 0 to 1; it multiplies the volume of every channel.</summary>
    public float MasterVolume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Without one, the run is silent.</summary>
    public ISoundOutput? Output { get; set; }

    /// <summary>Gets sounds ready, so that they are not late the first time. A channel does this for its first clip.</summary>
    public void Prepare(params IEnumerable<Sound> sounds)
    {
        foreach (var sound in sounds) Output?.Prepare(sound);
    }

    internal void Play(SoundChannel channel, Sound sound)
    {
        Output?.Play(channel, sound);
        Played?.Invoke(sound);
    }
}
