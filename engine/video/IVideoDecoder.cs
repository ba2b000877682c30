namespace Mittenvale.Engine;

/// <summary>Turns files into frames. The engine has no decoder of its own; whoever draws the run provides one.</summary>
public interface IVideoDecoder
{
    /// <summary>Returns at once. The frames are fitted into the picture's size.</summary>
    IVideoStream Open(string path, RenderTexture picture);
}

public enum VideoProgress { Waiting, Frame, Ended, Failed }

/// <summary>The frames of one file, in order.</summary>
public interface IVideoStream : IDisposable
{
    const int FramesPerSecond = 30;

    /// <summary>A picture plays as a clip of this many frames.</summary>
    const int FramesOfAStill = 5 * FramesPerSecond;

    /// <summary>Draws the next frame into the picture, if it is there yet. It never blocks, and never waits for ever.</summary>
    VideoProgress DrawNextFrame();
}

/// <summary>For a run that nobody watches: any file that exists takes as long as a still, and nothing is drawn.</summary>
sealed class UnseenVideo(string path) : IVideoStream
{
    readonly bool exists = File.Exists(path);
    int frames;

    public VideoProgress DrawNextFrame() =>
        !exists ? VideoProgress.Failed : frames++ < IVideoStream.FramesOfAStill ? VideoProgress.Frame : VideoProgress.Ended;

    public void Dispose() { }
}
