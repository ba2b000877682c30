/*
 * Tessellates a ball of radius 1 and stretches it to the radii, and estimates distances by
 * measuring points in that unstretched space.
 */
namespace Mittenvale.Engine;

/// <summary>An ellipsoid round the origin.</summary>
sealed class Ball(Vector3 radii) : SoftForm
{
    public override Bounds Bounds => Bounds.Around(Vector3.Zero, radii);

    public override float Distance(Vector3 point)
    {
        float reach = (point / radii).Length(), slope = (point / (radii * radii)).Length();
        // Exact when the radii are equal: with radii of 2, a point 3 away gives 1.5 * 0.5 / 0.75 =
        // 1. At the centre the slope is 0, so the smallest radius answers instead.
        return slope > 0 ? reach * (reach - 1) / slope : -MathF.Min(radii.X, MathF.Min(radii.Y, radii.Z));
    }

    public override void Tessellate(Surface surface, int sides)
    {
        surface.Revolve([.. Surface.Arc(Vector2.Zero, 1, -0.25f, 0.25f, (sides + 1) / 2)], sides, Matrix4x4.Identity);
        // Stretching points tilts normals the other way, hence the division; Solid.Build restores
        // their length.
        for (int i = 0; i < surface.Points.Count; i++)
            (surface.Points[i], surface.Normals[i]) = (surface.Points[i] * radii, surface.Normals[i] / radii);
    }
}
