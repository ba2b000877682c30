namespace Mittenvale.Engine;

/// <summary>A plump, rounded plate: lighter towards the top, on a darker lip, all from its one colour.</summary>
public sealed class Panel : Graphic
{
    const float PlumpCorner = 64;
    const float LipShare = 0.075f, ThinnestLip = 5, ThickestLip = 13;

    public Panel() => TakesPresses = true;

    /// <summary>One plain colour without a lip, for backdrops and bars.</summary>
    public bool IsFlat { get; set; }

    /// <summary>The corners' radius. Unless given, a plump panel is well rounded and a flat one is square.</summary>
    public float? Corner { get; set; }

    /// <summary>How far to blur what lies behind. This is costly, so keep it for small panels on still screens.</summary>
    public float Blur { get; set; }

    /// <summary>The point of the screen at which a speech bubble's tail points. Without one there is no tail.</summary>
    public Vector2? TailTarget { get; set; }

    /// <summary>How far the lip shows beneath a plate of this size.</summary>
    public static float LipOf(Rect area) => Math.Clamp(area.Size.Y * LipShare, ThinnestLip, ThickestLip);

    public float CornerIn(Rect area) => MathF.Min(Corner ?? (IsFlat ? 0 : PlumpCorner), MathF.Min(area.Size.X, area.Size.Y) / 2);
}
