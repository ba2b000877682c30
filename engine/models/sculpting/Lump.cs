namespace Mittenvale.Engine;

/// <summary>A soft solid inside a sculpt, measured in the model's space.</summary>
sealed class Lump
{
    readonly SoftForm form;
    readonly Matrix4x4 toOwnSpace;
    readonly float scale;

    public Lump(Solid solid)
    {
        var placement = solid.Placement;
        (form, Finish, Bone) = ((SoftForm)solid.Form, solid.Finish, solid.Bone);
        Matrix4x4.Invert(placement, out toOwnSpace);
        Bounds = form.Bounds.Transformed(placement);

        // The smallest of the three scales never makes a surface seem farther away than it is.
        scale = MathF.Min(placement.X.Length(), MathF.Min(placement.Y.Length(), placement.Z.Length()));
        Blend = MathF.Max(Finish.Blend * scale, 1e-5f);
    }

    public Finish Finish { get; }
    public int Bone { get; }
    public Bounds Bounds { get; }
    public float Blend { get; }

    public float Distance(Vector3 point) => form.Distance(Vector3.Transform(point, toOwnSpace)) * scale;
}
