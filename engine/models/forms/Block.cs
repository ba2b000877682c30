/*
 * Treats a box as a smaller core with a rounded skin as thick as the bevel. Distance measures from
 * that core and takes the bevel off, while Tessellate lays the same skin out as one grid. Without
 * a bevel, six separate flat faces take the grid's place.
 */
namespace Mittenvale.Engine;

/// <summary>A box round the origin, with sharp edges or bevelled ones.</summary>
sealed class Block(Vector3 size, float bevel) : SoftForm
{
    public override Bounds Bounds => Bounds.Around(Vector3.Zero, size / 2);

    Vector3 Core => Vector3.Max(size / 2 - new Vector3(bevel), Vector3.Zero);

    public override float Distance(Vector3 point)
    {
        var beyond = Vector3.Abs(point) - Core;
        // The first term counts outside the core and the second inside it. With size 2 and bevel
        // 0.25 the core reaches 0.75, so x = 1.5 gives 0.75 - 0.25 = 0.5, and the centre gives
        // -0.75 - 0.25 = -1.
        return Vector3.Max(beyond, Vector3.Zero).Length() + MathF.Min(MathF.Max(beyond.X, MathF.Max(beyond.Y, beyond.Z)), 0) - bevel;
    }

    public override void Tessellate(Surface surface, int sides)
    {
        if (bevel > 0) AddBevelled(surface, segments: Math.Max(sides / 8, 1));
        else AddSharp(surface);
    }

    void AddSharp(Surface surface)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int face = 0; face < 6; face++)
        {
            // Faces 0 to 2 look along the positive axes and 3 to 5 along the negative ones. Each
            // has its own corners, so normals are not shared across an edge.
            var (normal, across, up) = (axes[face % 3] * (face < 3 ? 1 : -1), axes[(face + 1) % 3], axes[(face + 2) % 3]);
            surface.AddGrid(2, 2, (column, row) => ((normal / 2 + across * (column - 0.5f) + up * (row - 0.5f)) * size, normal));
        }
    }

    /// <summary>A ball, cut into eighths that are pulled apart to the corners. Two more rows close the bottom and the top.</summary>
    void AddBevelled(Surface surface, int segments)
    {
        // A quarter has a column at both of its ends, so neighbouring quarters meet in two columns
        // with one normal, and the flat side spans the gap. With 12 sides there is 1 segment,
        // giving 8 columns and 6 rows.
        int perQuarter = segments + 1, columns = 4 * perQuarter, rows = 2 * perQuarter + 2;
        surface.AddGrid(columns + 1, rows, (column, row) =>
        {
            // These rows shrink to the middle of the bottom and top faces, which fills them in.
            if (row == 0 || row == rows - 1) return (Vector3.UnitY * size / (row == 0 ? -2 : 2), Vector3.UnitY * (row == 0 ? -1 : 1));

            // The extra last column wraps round to the first, closing the loop.
            var (quarter, round) = Math.DivRem(column % columns, perQuarter);
            var (half, up) = Math.DivRem(row - 1, perQuarter);
            var (x, z) = float.SinCosPi((quarter + (float)round / segments) / 2);
            var (y, level) = float.SinCosPi((half - 1 + (float)up / segments) / 2);
            var normal = new Vector3(x * level, y, z * level);
            var corner = new Vector3(quarter < 2 ? 1 : -1, half == 0 ? -1 : 1, quarter is 0 or 3 ? 1 : -1);
            return (corner * Core + normal * bevel, normal);
        });
    }
}
