namespace Mittenvale.Engine;

public enum Stretch { None, Horizontal, Vertical, Both }

/// <summary>
/// Gives an object on a canvas its size, and the point of its parent from which its local position counts. An object without a
/// box is as large as its parent.
/// </summary>
public sealed class Box : Component
{
    public Vector2 Size { get; set; } = new(100);

    /// <summary>The point of the parent at which the local position is zero.</summary>
    public Alignment Anchor { get; set; } = Alignment.Center;

    /// <summary>The box's own point that stands at its position, and about which it turns and grows.</summary>
    public Alignment Pivot { get; set; } = Alignment.Center;

    /// <summary>In these directions the box spans its parent, whatever its size and anchor.</summary>
    public Stretch Stretch { get; set; }

    /// <summary>How much of the parent to leave out: left, top, right and bottom.</summary>
    public Vector4 Margins { get; set; }

    /// <summary>1 for each direction in which it stretches.</summary>
    Vector2 Stretched => new(Stretch is Stretch.Horizontal or Stretch.Both ? 1 : 0, Stretch is Stretch.Vertical or Stretch.Both ? 1 : 0);

    internal Rect AreaIn(Vector2 room)
    {
        var size = Vector2.Lerp(Size, new Rect(Vector2.Zero, room).Inset(Margins).Size, Stretched);
        return new Rect(Vector2.Zero, size).Moved(-size * Pivot.Share);
    }

    internal Vector2 AnchorIn(Rect room)
    {
        var inner = room.Inset(Margins);
        return Vector2.Lerp(inner.PointAt(Anchor), inner.PointAt(Pivot), Stretched);
    }

    protected override void OnEnabled() => Layout.PlaceChildren(Object.Parent!, Layout.AreaOf(Object.Parent!));
}
