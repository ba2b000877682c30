namespace Mittenvale.Game;

/// <summary>The rules of pouring, on the layers of a tube from the bottom up.</summary>
public static class Pouring
{
    /// <summary>An empty tube takes any colour; any other takes only its own top colour, and only while it has room.</summary>
    public static bool Accepts(IReadOnlyList<LiquidColor> target, LiquidColor color) =>
        target.Count == 0 || (target.Count < TestTubeModel.Capacity && target[^1] == color);

    /// <summary>A full tube of red is the medicine. Full tubes of the other colours are just full tubes.</summary>
    public static bool IsMedicine(IReadOnlyList<LiquidColor> tube) =>
        tube.Count == TestTubeModel.Capacity && tube.All(color => color == LiquidColor.Red);
}
