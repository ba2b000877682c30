/*
 * Builds the limb upright along y, as a profile to revolve, and then turns and moves it into
 * place; distances are measured directly from the line between the ends.
 */
namespace Mittenvale.Engine;

/// <summary>Two balls and the taper between them.</summary>
/// <param name="radii">At the start and at the end.</param>
sealed class Limb(Vector2 radii, Vector3 from, Vector3 to) : SoftForm
{
    public override Bounds Bounds => Bounds.Around(from, new Vector3(radii.X)).With(Bounds.Around(to, new Vector3(radii.Y)));

    public override float Distance(Vector3 point)
    {
        var axis = to - from;
        // Clamping makes the ends round. The tiny floor avoids 0 / 0 when both ends coincide, and
        // the start's radius then counts.
        float along = Math.Clamp(Vector3.Dot(point - from, axis) / MathF.Max(axis.LengthSquared(), 1e-12f), 0, 1);
        return Vector3.Distance(point, from + axis * along) - float.Lerp(radii.X, radii.Y, along);
    }

    public override void Tessellate(Surface surface, int sides)
    {
        // The right-hand turn applies first and takes y to z, which Facing then points at the end.
        var upright = Rotations.Facing(to - from) * Rotations.FromAngles(new Vector3(90, 0, 0));
        int capSegments = Math.Max(sides / 4, 1);
        var start = Surface.Arc(Vector2.Zero, radii.X, -0.25f, 0, capSegments);
        var end = Surface.Arc(new Vector2(0, Vector3.Distance(from, to)), radii.Y, 0, 0.25f, capSegments);
        // The two quarter arcs are joined end to end, and the step between them forms the taper.
        surface.Revolve([.. start, .. end], sides, Matrix4x4.CreateFromQuaternion(upright) with { Translation = from });
    }
}
