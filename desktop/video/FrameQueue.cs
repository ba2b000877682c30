using System.Collections.Concurrent;
using System.Diagnostics;
using System.Threading.Channels;

namespace Mittenvale.Desktop;

/// <summary>
/// Frames on their way from a decoding thread to the main thread. A few buffers go round, so that playing allocates nothing,
/// and the decoder waits while they are all full.
/// </summary>
sealed class FrameQueue(int frameBytes)
{
    /// <summary>A tenth of a second: enough to ride out a slow moment of the decoder's.</summary>
    const int Capacity = 3;

    readonly Channel<byte[]> ready = Channel.CreateBounded<byte[]>(
        new BoundedChannelOptions(Capacity) { SingleReader = true, SingleWriter = true });
    readonly ConcurrentQueue<byte[]> spare = [];
    long lastArrival = Stopwatch.GetTimestamp();

    /// <summary>How long ago the last frame came in, or the queue was made.</summary>
    public TimeSpan Silence => Stopwatch.GetElapsedTime(Volatile.Read(ref lastArrival));

    /// <summary>The one frame stands for a still's length. Set before that frame is added, so that whoever takes it knows.</summary>
    public bool HoldsAStill
    {
        get => Volatile.Read(ref field);
        set => Volatile.Write(ref field, value);
    }

    /// <summary>A buffer of one frame's size, for the decoder to fill.</summary>
    public byte[] Rent() => spare.TryDequeue(out var buffer) ? buffer : new byte[frameBytes];

    public void GiveBack(byte[] buffer) => spare.Enqueue(buffer);

    /// <summary>Passes a frame on, once there is room.</summary>
    public async ValueTask AddAsync(byte[] frame, CancellationToken cancel)
    {
        await ready.Writer.WriteAsync(frame, cancel);
        Volatile.Write(ref lastArrival, Stopwatch.GetTimestamp());
    }

    /// <summary>For the main thread: copies the oldest frame, if there is one. This is all that playing costs it.</summary>
    public bool TryCopyInto(byte[] pixels)
    {
        if (!ready.Reader.TryRead(out var frame)) return false;
        frame.CopyTo(pixels, 0);
        spare.Enqueue(frame);
        return true;
    }
}
