namespace Mittenvale.Game;

/// <summary>The liquids of the laboratory. Their numbers are the ones that scenes give.</summary>
public enum LiquidColor { Red, Yellow, Blue }

public static class LiquidColors
{
    /// <summary>How a liquid of each colour is painted; another value leaves the material as it was.</summary>
    public static void Paint(this Material material, LiquidColor color)
    {
        Color? paint = color switch
        {
            LiquidColor.Red => new Color(1, 0, 0, 1),
            LiquidColor.Yellow => new Color(1, 0.92156863f, 0.015686275f, 1),
            LiquidColor.Blue => new Color(0, 0, 1, 1),
            _ => null,
        };
        if (paint is { } known) material.Color = known;
    }
}
