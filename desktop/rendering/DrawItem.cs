namespace Mittenvale.Desktop;

/// <summary>One thing to draw in this frame.</summary>
readonly record struct DrawItem(Drawable Source, Mesh Mesh, Matrix4x4 ToWorld)
{
    public Bounds Bounds { get; } = Mesh.Bounds.Transformed(ToWorld);

    /// <summary>Whether any of it may lie within the sides of a camera's picture.</summary>
    public bool IsSeenThrough(Matrix4x4 toPicture)
    {
        var rows = Matrix4x4.Transpose(toPicture);
        foreach (var plane in (ReadOnlySpan<Vector4>)[rows.W + rows.X, rows.W - rows.X, rows.W + rows.Y, rows.W - rows.Y])
        {
            float reach = Vector3.Dot(Vector3.Abs(plane.AsVector3()), Bounds.Size / 2);
            if (Vector4.Dot(plane, new Vector4(Bounds.Center, 1)) + reach < 0) return false;
        }
        return true;
    }
}
