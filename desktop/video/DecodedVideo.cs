namespace Mittenvale.Desktop;

/// <summary>How the decoding of a file ended.</summary>
enum Decoded
{
    AfterTheLastFrame,

    /// <summary>The file cannot be played, and the journal says why.</summary>
    Refused,
}

/// <summary>The frames of one file, decoded on another thread and copied into the picture on the main thread.</summary>
sealed class DecodedVideo : IVideoStream
{
    /// <summary>Longer than ffmpeg takes to start on a busy machine, and short enough that a stuck file soon gives way.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly string name;
    readonly RenderTexture picture;
    readonly Journal journal;
    readonly FrameQueue frames;
    readonly CancellationTokenSource stopping = new();
    int framesShown;
    bool hasGivenUp;

    public DecodedVideo(string name, RenderTexture picture, Journal journal, Func<FrameQueue, CancellationToken, Task<Decoded>> decode)
    {
        (this.name, this.picture, this.journal) = (name, picture, journal);
        frames = new FrameQueue(picture.Width * picture.Height * 4);
        Decoding = Task.Run(() => DecodeOrRefuse(decode));
    }

    /// <summary>Never faults: whatever goes wrong, the file is refused.</summary>
    public Task<Decoded> Decoding { get; }

    public VideoProgress DrawNextFrame()
    {
        if (hasGivenUp) return VideoProgress.Failed;
        // Asked first: a frame that comes in after this answer is still found below, and not lost behind an ending.
        bool isDecoded = Decoding.IsCompleted;
        if (frames.TryCopyInto(picture.Pixels))
        {
            picture.MarkChanged();
            framesShown++;
            return VideoProgress.Frame;
        }
        if (frames.HoldsAStill && framesShown > 0)
            return framesShown++ < IVideoStream.FramesOfAStill ? VideoProgress.Frame : VideoProgress.Ended;
        if (!isDecoded) return frames.Silence < Patience ? VideoProgress.Waiting : GiveUp();
        return Decoding.Result == Decoded.Refused ? VideoProgress.Failed : VideoProgress.Ended;
    }

    /// <summary>Stops the decoder: ffmpeg, if it still runs, is killed.</summary>
    public void Dispose()
    {
        try
        {
            stopping.Cancel();
        }
        catch (AggregateException error) when (error.InnerExceptions.All(inner => inner is IOException))
        {
            // An ffmpeg that ended just now has closed the pipe on which it would have been told to stop.
        }
    }

    async Task<Decoded> DecodeOrRefuse(Func<FrameQueue, CancellationToken, Task<Decoded>> decode)
    {
        try
        {
            return await decode(frames, stopping.Token);
        }
        catch (Exception) when (stopping.IsCancellationRequested)
        {
            return Decoded.Refused;
        }
        catch (Exception error)
        {
            // The file comes from outside, and the decoders have no one kind of exception for bad input.
            journal.Error($"The video '{name}' cannot be played: {error.Message.Split('\n')[0]}");
            return Decoded.Refused;
        }
    }

    VideoProgress GiveUp()
    {
        journal.Error($"The video '{name}' cannot be played: no frame came in {Patience.TotalSeconds} seconds.");
        hasGivenUp = true;
        Dispose();
        return VideoProgress.Failed;
    }
}
