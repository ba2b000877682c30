namespace Vantrel.QuickLane;

/// <summary>The places of a tester's buttons: five across the screen and ten down it.</summary>
static class TesterGrid
{
    static readonly Vector2 CellSize = Screen.Size / new Vector2(5, 10);

    /// <summary>Counted from the top left.</summary>
    public static Rect Cell(int column, int row) =>
        new Rect(Vector2.Zero, CellSize).Moved(new Vector2(column * CellSize.X, Screen.Height - (row + 1) * CellSize.Y));
}
