using System.Collections.Concurrent;

namespace Mittenvale.Desktop;

/// <summary>
/// Plays MP4 videos through ffmpeg, where the machine has it, and pictures as stills. All but copying a finished frame into
/// the picture happens on other threads, and disposing waits until no ffmpeg is left.
/// </summary>
sealed class DesktopVideoDecoder(Journal journal, Ffmpeg? ffmpeg) : IVideoDecoder, IDisposable
{
    /// <summary>A picture is read whole, and a creative's is far smaller.</summary>
    const long LargestPicture = 32 << 20;

    static readonly TimeSpan TimeToStop = TimeSpan.FromSeconds(2);

    readonly TextureDecoder pictures = new(journal);
    readonly ConcurrentDictionary<DecodedVideo, bool> playing = [];
    int hasWarned;

    public IVideoStream Open(string path, RenderTexture picture)
    {
        var video = new DecodedVideo(Path.GetFileName(path), picture, journal, (frames, cancel) => Decode(path, picture, frames, cancel));
        playing[video] = true;
        video.Decoding.ContinueWith(_ => playing.TryRemove(video, out bool _), TaskScheduler.Default);
        return video;
    }

    public void Dispose()
    {
        var decodings = playing.Keys.ToArray();
        foreach (var video in decodings) video.Dispose();
        Task.WhenAll(decodings.Select(video => video.Decoding)).Wait(TimeToStop);
    }

    async Task<Decoded> Decode(string path, RenderTexture picture, FrameQueue frames, CancellationToken cancel)
    {
        var file = new FileInfo(Path.GetFullPath(path));
        if (file.ResolveLinkTarget(returnFinalTarget: true) is FileInfo target) file = target;
        if (!file.Exists) throw new FileNotFoundException("There is no such file.");
        // A pipe or a device says so too, and would keep its reader waiting.
        if (file.Length == 0) throw new InvalidDataException("It is empty.");

        switch (MediaKinds.Of(await ReadStartAsync(file, cancel)))
        {
            case MediaKind.Picture when file.Length > LargestPicture:
                throw new InvalidDataException("It is too large for a picture.");
            case MediaKind.Picture:
                return await ShowStillAsync(file, picture, frames, cancel);
            case MediaKind.Movie when ffmpeg is null:
                if (Interlocked.Exchange(ref hasWarned, 1) == 0)
                    journal.Warning("Videos cannot play: ffmpeg is not installed, or not on the search path. Pictures still show.");
                return Decoded.Refused;
            case MediaKind.Movie:
                await ffmpeg.DecodeAsync(file.FullName, picture.Width, picture.Height, frames, cancel);
                return Decoded.AfterTheLastFrame;
            default:
                throw new InvalidDataException("It is neither a picture nor an MP4 video.");
        }
    }

    static async Task<byte[]> ReadStartAsync(FileInfo file, CancellationToken cancel)
    {
        await using var stream = file.OpenRead();
        var start = new byte[MediaKinds.BytesToSniff];
        return start[..await stream.ReadAtLeastAsync(start, start.Length, throwOnEndOfStream: false, cancel)];
    }

    async Task<Decoded> ShowStillAsync(FileInfo file, RenderTexture picture, FrameQueue frames, CancellationToken cancel)
    {
        var encoded = new EncodedTexture(file.Name, await File.ReadAllBytesAsync(file.FullName, cancel));
        // A broken picture is reported by its decoder.
        using var fitted = pictures.Fit(encoded, picture.Width, picture.Height);
        if (fitted is null) return Decoded.Refused;

        var frame = frames.Rent();
        fitted.GetPixelSpan().CopyTo(frame);
        frames.HoldsAStill = true;
        await frames.AddAsync(frame, cancel);
        return Decoded.AfterTheLastFrame;
    }
}
