using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>A speech bubble's tail, in the plate's space with y down.</summary>
/// <param name="Root">The middle of its base, on the plate's top or bottom edge.</param>
readonly record struct BubbleTail(SKPoint Root, SKPoint Tip, float HalfWidth)
{
    const float Length = 74, WidestHalf = 68, TipRadius = 11;

    /// <summary>The tail leans at most this many units sideways for each unit away from the plate.</summary>
    const float SteepestLean = 1.1f;

    /// <summary>The root goes only part of the way towards the target, which leaves the tail a lean.</summary>
    const float RootFollows = 0.7f;

    /// <summary>How far it reaches into the plate, so that no seam shows.</summary>
    const float Overlap = 3;

    public static BubbleTail Towards(SKPoint target, SKRect plate, float corner)
    {
        float straightHalf = plate.Width / 2 - corner, halfWidth = Math.Clamp(straightHalf, TipRadius, WidestHalf);
        float play = MathF.Max(straightHalf - halfWidth, 0), outward = target.Y < plate.Top ? -1 : 1;
        float x = plate.MidX + Math.Clamp((target.X - plate.MidX) * RootFollows, -play, play);
        var root = new SKPoint(MathF.Round(x), outward < 0 ? plate.Top : plate.Bottom);

        float lean = Math.Clamp((target.X - root.X) / MathF.Max((target.Y - root.Y) * outward, 1), -SteepestLean, SteepestLean);
        var reach = Vector2.Round(Vector2.Normalize(new Vector2(lean, outward)) * Length);
        return new BubbleTail(root, root + new SKPoint(reach.X, reach.Y), halfWidth);
    }

    /// <summary>Its sides leave the plate's edge in a curve, and meet in a round tip.</summary>
    public SKPath ToPath()
    {
        float outward = MathF.Sign(Tip.Y - Root.Y), waist = HalfWidth * 0.55f;
        var neck = new SKPoint(float.Lerp(Root.X, Tip.X, 0.85f), float.Lerp(Root.Y, Tip.Y, 0.85f));
        using var path = new SKPathBuilder();
        path.MoveTo(Root.X - HalfWidth, Root.Y - Overlap * outward);
        path.LineTo(Root.X - HalfWidth, Root.Y);
        path.QuadTo(Root.X - waist, Root.Y, neck.X - TipRadius, neck.Y);
        path.CubicTo(Tip.X - TipRadius / 2, Tip.Y, Tip.X + TipRadius / 2, Tip.Y, neck.X + TipRadius, neck.Y);
        path.QuadTo(Root.X + waist, Root.Y, Root.X + HalfWidth, Root.Y);
        path.LineTo(Root.X + HalfWidth, Root.Y - Overlap * outward);
        path.Close();
        return path.Detach();
    }
}
