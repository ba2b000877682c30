namespace Mittenvale.Engine;

public enum Side { Left, Right, Bottom, Top }

/// <summary>Something that is drawn in its object's rectangle. Several on one object are drawn in their order.</summary>
public abstract class Graphic : Component, ICanvasElement
{
    /// <summary>Tint and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it keeps presses from what lies below, however transparent it is. Only panels do unless told.</summary>
    public bool TakesPresses { get; set; }

    /// <summary>How much of it is drawn, from 0 to 1.</summary>
    public float Fill { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public Side FillFrom { get; set; }

    /// <summary>What the fill leaves of a rectangle.</summary>
    public Rect FilledPartOf(Rect area)
    {
        var missing = area.Size * (1 - Fill);
        return area.Inset(FillFrom switch
        {
            Side.Left => new Vector4(0, 0, missing.X, 0),
            Side.Right => new Vector4(missing.X, 0, 0, 0),
            Side.Bottom => new Vector4(0, missing.Y, 0, 0),
            _ => new Vector4(0, 0, 0, missing.Y),
        });
    }
}
