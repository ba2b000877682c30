using System.Runtime.InteropServices;

namespace Mittenvale.Engine;

/// <summary>Watches for colliders that enter triggers. Either may be the one that moves, and neither needs a body.</summary>
sealed class Triggers(Run run)
{
    /// <summary>A collider that goes further than this in one step was put there, and touched nothing on its way.</summary>
    const float TeleportDistance = 2;

    const int MostStrides = 64;

    readonly List<Sighting> sightings = [];
    readonly HashSet<(Collider, Collider)> touching = [];
    readonly List<(Collider, Collider)> entries = [];

    public void Detect()
    {
        if (run.Clocks.Delta(TimeBase.Game) == 0) return;

        touching.RemoveWhere(static pair => pair.Item1.LastSeen is null || pair.Item2.LastSeen is null);
        Look();
        var all = CollectionsMarshal.AsSpan(sightings);
        for (int i = 0; i < all.Length; i++)
        {
            if (!all[i].HasChanged) continue;

            // A pair of which both have changed is compared once, and always in the order of the roster.
            for (int j = 0; j < i; j++)
                if (!all[j].HasChanged) Compare(all[j], all[i]);
            for (int j = i + 1; j < all.Length; j++) Compare(all[i], all[j]);
        }

        foreach (var (one, other) in entries) Announce(one, other);
        entries.Clear();
    }

    static void Tell(Collider own, Collider other)
    {
        foreach (var component in own.Object.Components.ToArray()) component.TriggerEntered(other);
    }

    /// <summary>An earlier entry of the same step may have ended the game or taken the coin.</summary>
    static void Announce(Collider one, Collider other)
    {
        if (!one.IsRunning || !other.IsRunning) return;
        Tell(one, other);
        Tell(other, one);
    }

    static bool MetOnTheWay(in Sighting one, in Sighting other)
    {
        var way = one.Way - other.Way;
        float stride = MathF.Max(one.Volume.SafeStride + other.Volume.SafeStride, way.Length() / MostStrides);
        for (float back = stride; back < way.Length(); back += stride)
            if (Overlap.Of(one.Volume.Moved(-way * back / way.Length()), other.Volume) is not null) return true;
        return false;
    }

    void Look()
    {
        sightings.Clear();
        foreach (var collider in run.Running<Collider>())
        {
            var (now, before) = (collider.Volume, collider.LastSeen);
            var way = now.Center - (before ?? now).Center;
            var visited = now.Bounds.With((before ?? now).Bounds);
            sightings.Add(new Sighting(collider, now, now != before, way.Length() > TeleportDistance ? Vector3.Zero : way, visited));
            collider.LastSeen = now;
        }
    }

    void Compare(in Sighting one, in Sighting other)
    {
        if (!one.Collider.IsTrigger && !other.Collider.IsTrigger) return;
        if (!one.Visited.Touches(other.Visited) || one.Collider.Object == other.Collider.Object) return;

        var pair = (one.Collider, other.Collider);
        if (Overlap.Of(one.Volume, other.Volume) is not null)
        {
            if (touching.Add(pair)) entries.Add(pair);
        }
        else if (!touching.Remove(pair) && MetOnTheWay(one, other))
        {
            entries.Add(pair);
        }
    }

    /// <param name="Way">How it travelled since the step before.</param>
    /// <param name="Visited">Holds where it was and where it is, so that leaving is noticed as well as entering.</param>
    readonly record struct Sighting(Collider Collider, Volume Volume, bool HasChanged, Vector3 Way, Bounds Visited);
}
