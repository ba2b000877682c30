namespace Mittenvale.Desktop;

/// <summary>Copies of things on the graphics card, each kept for a while of the run after its last use.</summary>
sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> create, Action<TCopy> delete) where TKey : class
{
    /// <summary>Long enough for what comes and goes within a scene, such as a panel that is opened again.</summary>
    const double SecondsToKeep = 10;

    readonly Dictionary<TKey, (TCopy Copy, double UsedAt)> copies = [];
    double now, lastLook;

    public TCopy this[TKey key] => (copies[key] = (copies.TryGetValue(key, out var known) ? known.Copy : create(key), now)).Copy;

    /// <summary>To be called once in each frame.</summary>
    /// <param name="now">The run's real time, which a window that draws only some of its steps still keeps.</param>
    public void ForgetUnused(double now)
    {
        this.now = now;
        if (now - lastLook < SecondsToKeep) return;
        lastLook = now;
        foreach (var (key, (copy, usedAt)) in copies)
            if (now - usedAt > SecondsToKeep && copies.Remove(key)) delete(copy);
    }

    public void ForgetAll()
    {
        foreach (var (copy, _) in copies.Values) delete(copy);
        copies.Clear();
    }
}
