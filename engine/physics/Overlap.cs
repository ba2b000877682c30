namespace Mittenvale.Engine;

/// <summary>How one volume sticks in another.</summary>
/// <param name="Normal">The direction of the shortest way out.</param>
/// <param name="Depth">The length of that way.</param>
readonly record struct Overlap(Vector3 Normal, float Depth)
{
    /// <summary>Two edges that are closer to parallel than this span no plane worth trying.</summary>
    const float LeastCrossing = 1e-3f;

    public static Overlap? Of(in Volume mover, in Volume obstacle)
    {
        if (Vector3.Distance(mover.Center, obstacle.Center) > mover.Half.Length() + obstacle.Half.Length()) return null;

        var overlap = (mover.IsSphere, obstacle.IsSphere) switch
        {
            (true, true) => FromPoint(mover.Center - obstacle.Center, mover.Radius + obstacle.Radius),
            (true, false) => SphereInBox(mover, obstacle),
            (false, true) => SphereInBox(obstacle, mover).Reversed(),
            (false, false) => BoxInBox(mover, obstacle),
        };
        return overlap.Depth > 0 ? overlap : null;
    }

    static Overlap FromPoint(Vector3 away, float clearance) =>
        away.Length() is > 0 and var distance ? new(away / distance, clearance - distance) : new(Vector3.UnitY, clearance);

    static Overlap SphereInBox(in Volume sphere, in Volume box)
    {
        var center = box.ToLocal(sphere.Center - box.Center);
        var outside = center - Vector3.Clamp(center, -box.Half, box.Half);
        if (outside != Vector3.Zero) return FromPoint(Vector3.Transform(outside, box.Rotation), sphere.Radius);

        // With its centre inside, a sphere leaves by the nearest face, as a box that is turned alike would.
        return BoxInBox(sphere with { Rotation = box.Rotation }, box);
    }

    /// <summary>Two boxes are apart if their shadows are, along the normal of a face or of a pair of edges.</summary>
    static Overlap BoxInBox(in Volume mover, in Volume obstacle)
    {
        var least = new Overlap(Vector3.UnitY, float.MaxValue);
        for (int i = 0; i < 3 && least.Depth > 0; i++)
        {
            least = least.OrAlong(obstacle.Axis(i), mover, obstacle).OrAlong(mover.Axis(i), mover, obstacle);
            for (int j = 0; j < 3; j++)
            {
                var across = Vector3.Cross(mover.Axis(i), obstacle.Axis(j));
                if (across.Length() > LeastCrossing) least = least.OrAlong(Vector3.Normalize(across), mover, obstacle);
            }
        }
        return least;
    }

    static float Shadow(in Volume box, Vector3 axis) => Vector3.Dot(Vector3.Abs(box.ToLocal(axis)), box.Half);

    Overlap OrAlong(Vector3 axis, in Volume mover, in Volume obstacle)
    {
        float apart = Vector3.Dot(mover.Center - obstacle.Center, axis);
        float depth = Shadow(mover, axis) + Shadow(obstacle, axis) - MathF.Abs(apart);
        return depth < Depth ? new Overlap(apart < 0 ? -axis : axis, depth) : this;
    }

    Overlap Reversed() => this with { Normal = -Normal };
}
