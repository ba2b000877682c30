/*
 * Turns a row of points into a curve, stored as two lists that run in step: samples of place and
 * heading, and the distance walked to each. Take refills both and must run before Length or At,
 * which fail on empty lists. At and ClosestDistance then treat the line between neighbouring
 * samples as straight.
 */
namespace Mittenvale.Engine;

/// <summary>A smooth line cut into short straight pieces, so that it can be walked at an even speed.</summary>
sealed class PathSamples
{
    const int PiecesPerBend = 24;

    readonly List<(Vector3 Point, Vector3 Heading)> samples = [];
    readonly List<float> distances = [];

    public float Length => distances[^1];

    public void Take(IReadOnlyList<Vector3> points, bool isClosed, Matrix4x4 toWorld)
    {
        samples.Clear();
        distances.Clear();
        if (points.Count == 0)
        {
            Add(toWorld.Translation, Vector3.UnitZ);
            return;
        }

        Add(Point(0), Heading(0));
        // A closed line has one more bend, back to the first point: four points give 3 bends and
        // 73 samples when open, 4 bends and 97 when closed.
        for (int i = 0; i < points.Count - (isClosed ? 0 : 1); i++) AddBend(Point(i), Heading(i), Point(i + 1), Heading(i + 1));

        Vector3 Point(int i) =>
            Vector3.Transform(points[isClosed ? (i + points.Count) % points.Count : Math.Clamp(i, 0, points.Count - 1)], toWorld);

        // At an open end the clamped neighbour is the point itself, so that half is zero and the
        // other piece alone sets the heading.
        Vector3 Heading(int i) => Unit(Unit(Point(i) - Point(i - 1)) + Unit(Point(i + 1) - Point(i)));
    }

    public (Vector3 Point, Vector3 Heading) At(float distance)
    {
        int found = distances.BinarySearch(distance);
        if (found >= 0) return samples[found];
        // The complement is the index of the first sample further on; 0 or the count means the
        // distance lies past an end, which is held there.
        int next = ~found;
        if (next == 0 || next == samples.Count) return samples[next == 0 ? 0 : ^1];

        var (from, to) = (samples[next - 1], samples[next]);
        float share = (distance - distances[next - 1]) / (distances[next] - distances[next - 1]);
        // A blend of two differing unit headings is shorter than 1.
        return (Vector3.Lerp(from.Point, to.Point, share), Vector3.Lerp(from.Heading, to.Heading, share));
    }

    public float ClosestDistance(Vector3 point)
    {
        float closest = 0, leastGap = float.MaxValue;
        for (int i = 1; i < samples.Count; i++)
        {
            var (from, piece) = (samples[i - 1].Point, samples[i].Point - samples[i - 1].Point);
            float share = piece == Vector3.Zero ? 0 : Math.Clamp(Vector3.Dot(point - from, piece) / piece.LengthSquared(), 0, 1);
            float gap = Vector3.DistanceSquared(point, from + piece * share);
            // On a tie the earlier stretch wins.
            if (gap < leastGap) (closest, leastGap) = (float.Lerp(distances[i - 1], distances[i], share), gap);
        }
        return closest;
    }

    static Vector3 Unit(Vector3 vector) => vector.LengthSquared() > 0 ? Vector3.Normalize(vector) : vector;

    /// <summary>A cubic curve whose handles grow with its length, so that close points beside distant ones tie no knots.</summary>
    void AddBend(Vector3 from, Vector3 leaving, Vector3 to, Vector3 arriving)
    {
        if (from == to) return;
        float reach = Vector3.Distance(from, to) / 3;
        var (first, second) = (from + leaving * reach, to - arriving * reach);
        for (int piece = 1; piece <= PiecesPerBend; piece++)
        {
            float t = (float)piece / PiecesPerBend;
            var middle = Vector3.Lerp(first, second, t);
            var behind = Vector3.Lerp(Vector3.Lerp(from, first, t), middle, t);
            var ahead = Vector3.Lerp(middle, Vector3.Lerp(second, to, t), t);
            // The last two points of the repeated blending lie along the tangent, so their
            // difference gives the heading.
            Add(Vector3.Lerp(behind, ahead, t), Unit(ahead - behind));
        }
    }

    void Add(Vector3 point, Vector3 heading)
    {
        distances.Add(samples.Count == 0 ? 0 : Length + Vector3.Distance(samples[^1].Point, point));
        samples.Add((point, heading));
    }
}
