namespace Mittenvale.Engine;

/// <summary>Deals the children that are switched on into cells, row by row from the top. A cell takes the place of their parent.</summary>
public sealed class Grid : Component
{
    public int Columns { get; set => field = Math.Max(value, 1); } = 1;
    public required Vector2 Cell { get; set; }

    /// <summary>Between cells, and above the first row.</summary>
    public Vector2 Gap { get; set; }

    internal Rect CellAt(int index, Rect area)
    {
        var (row, column) = Math.DivRem(index, Columns);
        var first = new Vector2(area.Center.X, area.Max.Y - Gap.Y - Cell.Y / 2);
        return Rect.Around(first + (Cell + Gap) * new Vector2(column - (Columns - 1) / 2f, -row), Cell);
    }
}
