namespace Mittenvale.Engine;

/// <summary>Plays a video file, or a picture as a short clip, into a texture: without sound, and in real time.</summary>
public sealed class VideoPlayer : Component
{
    const int StepsPerFrame = Clocks.StepsPerSecond / IVideoStream.FramesPerSecond;

    Func<IVideoStream>? open;
    IVideoStream? stream;
    bool hasBegun;
    int stepsToWait;

    /// <summary>The first frame is in the texture. A video that loops begins each time round.</summary>
    public event Action? Began;

    /// <summary>The video has reached its end, whether or not it loops.</summary>
    public event Action? LoopPointReached;

    /// <summary>The file cannot be played, or cannot be played any further.</summary>
    public event Action? Failed;

    public bool IsLooping { get; set; }

    /// <summary>Plays from the beginning, in place of whatever was playing. No event is raised inside this call.</summary>
    public void Play(string path, RenderTexture target)
    {
        open = () => Run.FindService<IVideoDecoder>()?.Open(path, target) ?? new UnseenVideo(path);
        Rewind();
    }

    /// <summary>The last frame stays in the texture.</summary>
    public void Stop()
    {
        stream?.Dispose();
        stream = null;
    }

    protected override void OnStep()
    {
        if (stream is null || --stepsToWait > 0) return;
        switch (stream.DrawNextFrame())
        {
            case VideoProgress.Frame:
                stepsToWait = StepsPerFrame;
                if (hasBegun) break;
                hasBegun = true;
                Began?.Invoke();
                break;
            case VideoProgress.Ended when hasBegun:
                if (IsLooping) Rewind();
                else Stop();
                LoopPointReached?.Invoke();
                break;
            case VideoProgress.Ended or VideoProgress.Failed:
                Stop();
                Failed?.Invoke();
                break;
        }
    }

    protected override void OnDestroyed() => Stop();

    void Rewind()
    {
        Stop();
        (stream, hasBegun, stepsToWait) = (open!(), false, 0);
    }
}
