namespace Mittenvale.Engine;

/// <summary>A box or a sphere in the world.</summary>
/// <param name="Half">How far it reaches from its centre along each of its own axes.</param>
readonly record struct Volume(Vector3 Center, Quaternion Rotation, Vector3 Half, bool IsSphere)
{
    public float Radius => Half.X;

    /// <summary>How far it can move at once without skipping anything, however thin.</summary>
    public float SafeStride => MathF.Min(Half.X, MathF.Min(Half.Y, Half.Z));

    public Bounds Bounds => Bounds.Around(Center, IsSphere
        ? Half
        : Vector3.Abs(Axis(0)) * Half.X + Vector3.Abs(Axis(1)) * Half.Y + Vector3.Abs(Axis(2)) * Half.Z);

    public static Volume Box(Vector3 center, Quaternion rotation, Vector3 half) => new(center, rotation, half, IsSphere: false);

    public static Volume Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, new Vector3(radius), IsSphere: true);

    public Volume Moved(Vector3 offset) => this with { Center = Center + offset };

    public Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), Rotation);

    /// <summary>A direction of the world, along the volume's own axes.</summary>
    public Vector3 ToLocal(Vector3 direction) => Vector3.Transform(direction, Quaternion.Conjugate(Rotation));

    /// <summary>How far along a ray its surface is. A ray that begins inside does not hit it.</summary>
    public float? DistanceAlong(Ray ray)
    {
        var (origin, direction) = (ToLocal(ray.Origin - Center), ToLocal(ray.Direction));
        var (entry, exit) = IsSphere ? ThroughSphere(origin, direction) : ThroughBox(origin, direction);
        return entry >= 0 && entry <= exit && Half != Vector3.Zero ? entry : null;
    }

    (float Entry, float Exit) ThroughSphere(Vector3 origin, Vector3 direction)
    {
        float closest = -Vector3.Dot(origin, direction);
        float squared = Radius * Radius - (origin + direction * closest).LengthSquared();
        return squared < 0 ? (-1, -1) : (closest - MathF.Sqrt(squared), closest + MathF.Sqrt(squared));
    }

    (float Entry, float Exit) ThroughBox(Vector3 origin, Vector3 direction)
    {
        float entry = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float one = (-Half[axis] - origin[axis]) / direction[axis], other = (Half[axis] - origin[axis]) / direction[axis];
            (entry, exit) = (float.MaxNumber(entry, MathF.Min(one, other)), float.MinNumber(exit, MathF.Max(one, other)));
        }
        return (entry, exit);
    }
}
