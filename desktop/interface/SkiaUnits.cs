using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>The engine's values in Skia's terms. Y is up in the one and down in the other, so every y changes its sign.</summary>
static class SkiaUnits
{
    public static SKPoint ToSkia(this Vector2 point) => new(point.X, -point.Y);

    public static SKRect ToSkia(this Rect area) => new(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);

    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A).Clamp();

    /// <summary>The colour at the top of a plate.</summary>
    public static SKColor Lit(this SKColor color)
    {
        color.ToHsl(out float hue, out float saturation, out float lightness);
        return SKColor.FromHsl(hue, saturation, MathF.Min(lightness + 9, 100));
    }

    /// <summary>The colour of a plate's lip, and of the outline of type that stands on it.</summary>
    public static SKColor Shaded(this SKColor color)
    {
        color.ToHsl(out float hue, out float saturation, out float lightness);
        return SKColor.FromHsl(hue, MathF.Min(saturation * 0.75f, 58), lightness * 0.6f);
    }
}
