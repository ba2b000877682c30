namespace Mittenvale.Engine;

/// <summary>The gap between two lids or two lips, as a row of upright slits from left to right.</summary>
sealed class Opening
{
    public const int Slits = 15;

    public Vector2[] Top { get; } = new Vector2[Slits];
    public Vector2[] Bottom { get; } = new Vector2[Slits];

    /// <summary>Where a slit stands, from -1 to 1, and how high a circle is there. Slits crowd at the steep ends.</summary>
    public static (float Across, float Round) Slit(int index, int count = Slits)
    {
        var (sin, cos) = float.SinCosPi((float)index / (count - 1));
        return (-cos, sin);
    }

    /// <summary>The nearest point that can be seen through the gap.</summary>
    public Vector2 Clamp(Vector2 point)
    {
        float x = Math.Clamp(point.X, Top[0].X, Top[^1].X);
        int next = 1;
        while (next < Slits - 1 && Top[next].X < x) next++;
        float share = (x - Top[next - 1].X) / (Top[next].X - Top[next - 1].X);
        float top = float.Lerp(Top[next - 1].Y, Top[next].Y, share), bottom = float.Lerp(Bottom[next - 1].Y, Bottom[next].Y, share);
        return new Vector2(x, MathF.Min(MathF.Max(point.Y, bottom), top));
    }
}
