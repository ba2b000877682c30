namespace Mittenvale.Desktop;

/// <summary>Copies of things on the graphics card, each kept for a while after its last use.</summary>
sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> create, Action<TCopy> delete) where TKey : class
{
    const int FramesToKeep = 600;

    readonly Dictionary<TKey, (TCopy Copy, long UsedInFrame)> copies = [];
    long frame;

    public TCopy this[TKey key] => (copies[key] = (copies.TryGetValue(key, out var known) ? known.Copy : create(key), frame)).Copy;

    /// <summary>To be called once in each frame.</summary>
    public void ForgetUnused()
    {
        if (++frame % FramesToKeep != 0) return;
        foreach (var (key, (copy, usedInFrame)) in copies)
            if (frame - usedInFrame > FramesToKeep && copies.Remove(key)) delete(copy);
    }

    public void ForgetAll()
    {
        foreach (var (copy, _) in copies.Values) delete(copy);
        copies.Clear();
    }
}
