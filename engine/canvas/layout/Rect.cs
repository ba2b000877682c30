namespace Mittenvale.Engine;

/// <summary>An upright rectangle. Y is up, so <paramref name="Min"/> is its bottom left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Center => (Min + Max) / 2;
    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 center, Vector2 size) => new(center - size / 2, center + size / 2);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public Vector2 PointAt(Alignment place) => Min + Size * place.Share;

    public Rect Moved(Vector2 offset) => new(Min + offset, Max + offset);

    public Rect Within(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <param name="margins">Left, top, right and bottom.</param>
    public Rect Inset(Vector4 margins) => new(Min + new Vector2(margins.X, margins.W), Max - new Vector2(margins.Z, margins.Y));

    /// <summary>The smallest rectangle that holds this one after a transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix) =>
        Around(Vector2.Transform(Center, matrix), Vector2.Abs(matrix.X) * Size.X + Vector2.Abs(matrix.Y) * Size.Y);
}
