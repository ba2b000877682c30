namespace Mittenvale.Engine;

/// <summary>A smooth line through points in its object's space. What it answers, distances included, is in the world's.</summary>
public sealed class SmoothPath : Component
{
    readonly PathSamples samples = new();
    Matrix4x4? sampledAt;

    /// <summary>Raised when the path is given another shape.</summary>
    public event Action? Changed;

    public required IReadOnlyList<Vector3> Points
    {
        get;
        set
        {
            field = [.. value];
            Reshape();
        }
    }

    /// <summary>The last point leads on to the first.</summary>
    public bool IsClosed
    {
        get;
        set
        {
            field = value;
            Reshape();
        }
    }

    public float Length => Samples.Length;

    PathSamples Samples
    {
        get
        {
            if (sampledAt != Object.ToWorld) samples.Take(Points, IsClosed, Object.ToWorld);
            sampledAt = Object.ToWorld;
            return samples;
        }
    }

    public Vector3 PointAt(float distance, PathEnd end = PathEnd.Stop) => Samples.At(Fold(distance, end).Distance).Point;

    /// <summary>Faces the way in which a growing distance leads, with the horizon level.</summary>
    public Quaternion RotationAt(float distance, PathEnd end = PathEnd.Stop)
    {
        var (along, isReturning) = Fold(distance, end);
        return Rotations.Facing(Samples.At(along).Heading * (isReturning ? -1 : 1));
    }

    /// <summary>The distance along the path at which it comes closest to a point.</summary>
    public float ClosestDistance(Vector3 point) => Samples.ClosestDistance(point);

    (float Distance, bool IsReturning) Fold(float distance, PathEnd end)
    {
        float length = Length;
        if (end == PathEnd.Stop || length == 0) return (Math.Clamp(distance, 0, length), false);

        float laps = MathF.Floor(distance / length), rest = distance - laps * length;
        return end == PathEnd.Reverse && laps % 2 != 0 ? (length - rest, true) : (rest, false);
    }

    void Reshape()
    {
        sampledAt = null;
        Changed?.Invoke();
    }
}
