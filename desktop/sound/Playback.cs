namespace Mittenvale.Desktop;

/// <summary>One playing of a sound on a channel. If the sound is still being synthesised, it begins when that is done.</summary>
sealed class Playback(SoundChannel channel, Task<Recording> synthesis)
{
    /// <summary>A change of volume is spread over a hundredth of a second, or it would click.</summary>
    const float MostChangePerFrame = 100f / Recording.FramesPerSecond;

    readonly bool loops = channel.Loop;
    long position;
    float gain;
    bool isStopped;

    public SoundChannel Channel => channel;

    public Task<Recording> Synthesis => synthesis;

    public bool IsOver => (isStopped && gain == 0) || synthesis.IsFaulted
        || (!loops && position > 0 && position >= synthesis.Result.Frames.Length);

    public void Stop() => isStopped = true;

    /// <param name="isPaused">Fades out, and then keeps its place.</param>
    public void AddTo(Span<Vector2> mix, float masterVolume, bool isPaused)
    {
        if (!synthesis.IsCompletedSuccessfully) return;
        var recording = synthesis.Result;
        float wanted = isStopped || isPaused ? 0 : channel.Volume * masterVolume;
        if (position == 0) gain = wanted;

        foreach (ref var frame in mix)
        {
            if ((isPaused && gain == 0) || (!loops && position == recording.Frames.Length)) return;
            gain += Math.Clamp(wanted - gain, -MostChangePerFrame, MostChangePerFrame);
            frame += gain * (loops ? recording.Looped(position) : (Vector2)recording.Frames[position]);
            position++;
        }
    }
}
