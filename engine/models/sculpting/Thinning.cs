/*
 * Reduces a dense skin towards a wanted number of triangles by merging the two ends of the
 * cheapest edge, again and again, into one point near the sculpt's surface. The constructor files
 * the triangles under their points and queues the edges. To takes edges from the queue, and each
 * successful shrink queues those around the merged point anew. Outdated entries stay queued and
 * are recognised by their edition. The given skin is altered in place, and To returns a compact
 * copy.
 */
using System.Runtime.InteropServices;

namespace Mittenvale.Engine;

/// <summary>Takes triangles out of a sculpt's skin, by shrinking to a point whichever edge is the shortest and the flattest.</summary>
sealed class Thinning
{
    /// <summary>What even a flat edge costs, which keeps enough triangles on a straight limb for it to bend.</summary>
    const float Evenness = 0.06f;

    /// <summary>No triangle may come to face further from its corners' normals than this cosine.</summary>
    const float SteepestTilt = 0.5f;

    readonly PriorityQueue<(int A, int B, int Edition), float> edges = new();
    /// <summary>
    /// Where each point's triangles begin in the skin's indices; empty once the point is merged
    /// away.
    /// </summary>
    readonly List<int>[] trianglesAt;
    /// <summary>
    /// These only grow, so an edge's stored sum matches only while neither end has changed.
    /// </summary>
    readonly int[] editions;
    readonly List<int> neighbors = [], otherNeighbors = [];
    readonly Surface skin;
    readonly Sculpt sculpt;
    readonly float cell;

    public Thinning(Surface skin, Sculpt sculpt, float cell)
    {
        (this.skin, this.sculpt, this.cell) = (skin, sculpt, cell);
        editions = new int[skin.Points.Count];
        trianglesAt = [.. skin.Points.Select(_ => new List<int>(8))];
        // Rounds down to the triangle's first index: corners 6, 7 and 8 are all filed under 6.
        for (int corner = 0; corner < skin.Indices.Count; corner++) trianglesAt[skin.Indices[corner]].Add(corner - corner % 3);
        for (int point = 0; point < editions.Length; point++)
            foreach (int other in FindNeighbors(point, neighbors))
                if (other > point) Offer(point, other);
    }

    public Surface To(int triangles)
    {
        // A refused edge returns only if another shrink moves one of its ends, so the queue can
        // run out above the target.
        for (int left = skin.Indices.Count / 3; left > triangles && edges.TryDequeue(out var edge, out _);)
            if (edge.Edition == editions[edge.A] + editions[edge.B] && TryShrink(edge.A, edge.B)) left -= 2;

        var thinned = new Surface();
        int[] renumbered = new int[editions.Length];
        for (int point = 0; point < editions.Length; point++)
            if (trianglesAt[point].Count > 0) renumbered[point] = thinned.Add(skin.Points[point], skin.Normals[point]);
        foreach (int point in skin.Indices)
            if (point >= 0) thinned.Indices.Add(renumbered[point]);
        return thinned;
    }

    void Offer(int a, int b)
    {
        // Zero for parallel normals and 2 for opposite ones, so a flat edge of length 1 costs 0.06
        // and one bent by a right angle about 1.47.
        float bend = Vector3.Distance(skin.Normals[a], skin.Normals[b]);
        edges.Enqueue((a, b, editions[a] + editions[b]), Vector3.Distance(skin.Points[a], skin.Points[b]) * (Evenness + bend));
    }

    bool TryShrink(int kept, int lost)
    {
        // With any other number of neighbours in common, the skin would be pinched.
        FindNeighbors(lost, otherNeighbors);
        if (FindNeighbors(kept, neighbors).Count(otherNeighbors.Contains) != 2) return false;

        var middle = (skin.Points[kept] + skin.Points[lost]) / 2;
        var normal = Vector3.Normalize(skin.Normals[kept] + skin.Normals[lost]);
        // The midpoint of a curved edge lies off the skin, so it is pulled back along the normal,
        // by one cell at most.
        middle -= normal * Math.Clamp(sculpt.Distance(middle), -cell, cell);
        if (WouldFold(kept, lost, middle, normal) || WouldFold(lost, kept, middle, normal)) return false;

        foreach (int triangle in trianglesAt[lost])
        {
            var corners = CornersOf(triangle);
            if (corners.Contains(kept))
            {
                // The lost point's own list is being walked here, so it is left alone and cleared
                // afterwards.
                foreach (int corner in corners)
                    if (corner != lost) trianglesAt[corner].Remove(triangle);
                corners.Fill(-1);
            }
            else
            {
                corners.Replace(lost, kept);
                trianglesAt[kept].Add(triangle);
            }
        }

        trianglesAt[lost].Clear();
        (skin.Points[kept], skin.Normals[kept]) = (middle, normal);
        editions[kept]++;
        editions[lost]++;
        foreach (int other in FindNeighbors(kept, neighbors)) Offer(kept, other);
        return true;
    }

    bool WouldFold(int moved, int partner, Vector3 destination, Vector3 normal)
    {
        foreach (int triangle in trianglesAt[moved])
        {
            var corners = CornersOf(triangle);
            if (corners.Contains(partner)) continue;
            int place = corners.IndexOf(moved), next = corners[(place + 1) % 3], last = corners[(place + 2) % 3];
            var facing = Vector3.Normalize(Vector3.Cross(skin.Points[next] - destination, skin.Points[last] - destination));
            // Written as a negation so that a triangle without area, whose facing is NaN, is
            // refused too.
            if (!(Vector3.Dot(facing, Vector3.Normalize(normal + skin.Normals[next] + skin.Normals[last])) > SteepestTilt)) return true;
        }
        return false;
    }

    List<int> FindNeighbors(int point, List<int> found)
    {
        // The caller's list is overwritten, so comparing two points takes two lists.
        found.Clear();
        foreach (int triangle in trianglesAt[point])
            foreach (int corner in CornersOf(triangle))
                if (corner != point && !found.Contains(corner)) found.Add(corner);
        return found;
    }

    /// <summary>
    /// A view into the list itself: writing to it changes the skin, and the indices must not grow
    /// while it is held.
    /// </summary>
    Span<int> CornersOf(int triangle) => CollectionsMarshal.AsSpan(skin.Indices).Slice(triangle, 3);
}
