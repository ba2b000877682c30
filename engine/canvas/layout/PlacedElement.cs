namespace Mittenvale.Engine;

/// <summary>An element as it stands on the screen just now.</summary>
/// <param name="Area">Its rectangle in its own space.</param>
/// <param name="Clip">The part of the screen outside which it can be neither seen nor pressed.</param>
/// <param name="Sink">How far down to draw it, for the pressed button that it is part of.</param>
/// <param name="Tint">What to multiply its colour by, for the disabled button that it is part of.</param>
public readonly record struct PlacedElement(ICanvasElement Element, Rect Area, Matrix3x2 ToScreen, Rect Clip, float Sink, Color Tint)
{
    public bool Contains(Vector2 screenPoint) =>
        Clip.Contains(screenPoint) && Matrix3x2.Invert(ToScreen, out var toLocal) && Area.Contains(Vector2.Transform(screenPoint, toLocal));
}
