namespace Mittenvale.Playtest;

// A game played with a can of spray paint, on a cat that turns.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Makeup() => [Play<CatMakeupGame>(SprayOver)];

    /// <summary>
    /// One stroke to and fro over the cat as it is seen, from its top to its feet, with the finger kept down. The cat turns
    /// under the spray, so stroke after stroke reaches every side of it.
    /// </summary>
    static void SprayOver(Hand hand, CatMakeupGame game)
    {
        const int Rows = 6;
        const float SecondsPerRow = 0.2f;

        var seen = OnScreen(game.Cam, game.Cat.WorldBounds);
        hand.Down(new Vector2(seen.Min.X, seen.Max.Y));
        for (int row = 0; row < Rows; row++)
        {
            float y = float.Lerp(seen.Max.Y, seen.Min.Y, (row + 0.5f) / Rows);
            hand.SlideTo(new Vector2(row % 2 == 0 ? seen.Max.X : seen.Min.X, y), SecondsPerRow);
        }
        hand.Up();
    }

    /// <summary>The part of the screen that a box in the world covers, kept to its middle so that each stroke meets the cat.</summary>
    static Rect OnScreen(Camera camera, Bounds box)
    {
        const float Margin = 0.15f;
        var corners = Enumerable.Range(0, 8).Select(corner => camera.ToScreen(new Vector3(
            (corner & 1) == 0 ? box.Min.X : box.Max.X,
            (corner & 2) == 0 ? box.Min.Y : box.Max.Y,
            (corner & 4) == 0 ? box.Min.Z : box.Max.Z)).AsVector2()).ToArray();
        var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        var inset = (max - min) * Margin;
        return new Rect(min + inset, max - inset);
    }
}
