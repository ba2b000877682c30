namespace Mittenvale.Engine;

/// <summary>The front of a sculpt as a map of heights, for laying flat drawings onto it.</summary>
sealed class Relief
{
    const int Cells = 48, MostSteps = 24;

    readonly float[,] heights = new float[Cells + 1, Cells + 1];
    readonly Bounds bounds;

    public Relief(Sculpt sculpt)
    {
        bounds = sculpt.Bounds;

        // A drawing floats this far above the skin, to stay clear of the flat triangles that stand for it.
        float lift = bounds.Size.X / 200;
        for (int column = 0; column <= Cells; column++)
        {
            for (int row = 0; row <= Cells; row++)
            {
                var point = bounds.Min + bounds.Size * new Vector3(column, row, Cells) / Cells;
                for (int step = 0; step < MostSteps && point.Z > bounds.Center.Z; step++) point.Z -= sculpt.Distance(point) - lift;
                heights[column, row] = MathF.Max(point.Z, bounds.Center.Z);
            }
        }
    }

    public Vector3 Lay(Vector2 point)
    {
        var share = (point - bounds.Min.AsVector2()) / bounds.Size.AsVector2();
        var place = Vector2.Clamp(share * Cells, Vector2.Zero, new Vector2(Cells - 1e-3f));
        var (column, row) = ((int)place.X, (int)place.Y);
        float below = float.Lerp(heights[column, row], heights[column + 1, row], place.X - column);
        float above = float.Lerp(heights[column, row + 1], heights[column + 1, row + 1], place.X - column);
        return new Vector3(point, float.Lerp(below, above, place.Y - row));
    }
}
