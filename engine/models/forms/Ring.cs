namespace Mittenvale.Engine;

/// <summary>A tube bent into a circle round y.</summary>
/// <param name="radii">Of the circle and of the tube.</param>
sealed class Ring(Vector2 radii) : Form
{
    public override void Tessellate(Surface surface, int sides) =>
        surface.Revolve([.. Surface.Arc(new Vector2(radii.X, 0), radii.Y, 0, 1, Math.Max(sides / 2, 4))], sides, Matrix4x4.Identity);
}
