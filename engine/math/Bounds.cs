/*
 * Keeps the lowest and highest corners, so joining boxes takes componentwise minima and maxima,
 * and a transformation can work from centre and reach without visiting eight corners.
 */
namespace Mittenvale.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Min lies above Max, so the first With replaces both corners and a union can start from here.
    /// Its Size overflows to minus infinity.
    /// </summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 reach) => new(center - reach, center + reach);

    public bool Contains(Vector3 point) => Vector3.Clamp(point, Min, Max) == point;

    public bool Touches(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Bounds With(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds With(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    /// <summary>The smallest box that holds this one after a transformation.</summary>
    public Bounds Transformed(Matrix4x4 matrix)
    {
        var half = Size / 2;
        // The rows are where the axes go, and their absolute values add up to the farthest reach.
        // Half sizes (1, 1, 0) turned 45 degrees about z reach 1.41 along x and y.
        var reach = Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return Around(Vector3.Transform(Center, matrix), reach.AsVector3());
    }
}
