namespace Mittenvale.Engine;

/// <summary>A line of radii and heights, turned about y. It is written from the bottom, outwards and up.</summary>
sealed class Lathe(Vector2[] line) : Form
{
    /// <summary>A bend whose cosine is above this is shaded as a curve, and a sharper one as an edge.</summary>
    const float Gentle = 0.6f;

    /// <param name="size">Its radius and its height; it stands on the origin.</param>
    public static Lathe Cylinder(Vector2 size) => new([Vector2.Zero, size with { Y = 0 }, size, size with { X = 0 }]);

    /// <inheritdoc cref="Cylinder"/>
    public static Lathe Cone(Vector2 size) => new([Vector2.Zero, size with { Y = 0 }, size with { X = 0 }]);

    public override void Tessellate(Surface surface, int sides) => surface.Revolve([.. Shaded(line)], sides, Matrix4x4.Identity);

    /// <summary>The points of a line with the normals on its right, twice where it has an edge.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Normal)> Shaded(Vector2[] line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            var (before, after) = (NormalOf(Math.Max(i - 1, 0)), NormalOf(Math.Min(i, line.Length - 2)));
            bool isEdge = Vector2.Dot(before, after) <= Gentle;
            yield return (line[i], isEdge ? before : Vector2.Normalize(before + after));
            if (isEdge) yield return (line[i], after);
        }

        Vector2 NormalOf(int segment) =>
            Vector2.Normalize(new(line[segment + 1].Y - line[segment].Y, line[segment].X - line[segment + 1].X));
    }
}
