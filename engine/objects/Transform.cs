namespace Mittenvale.Engine;

/// <summary>A place, a rotation and a size, relative to a parent. Y is up and z is forward, left-handed.</summary>
public abstract class Transform
{
    Matrix4x4 toWorld;
    bool isStale = true;
    int version, parentVersion;

    public Vector3 LocalPosition { get; set => (field, isStale) = (value, true); }
    public Quaternion LocalRotation { get; set => (field, isStale) = (value, true); } = Quaternion.Identity;
    public Vector3 LocalScale { get; set => (field, isStale) = (value, true); } = Vector3.One;

    /// <summary>The local rotation in degrees about each axis, read back between 0 and 360.</summary>
    public Vector3 LocalAngles { get => LocalRotation.ToAngles(); set => LocalRotation = Rotations.FromAngles(value); }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = (ParentTransform?.PointToLocal(value) ?? value) - Anchor;
    }

    public Quaternion Rotation
    {
        get => ParentTransform is { } parent ? parent.Rotation * LocalRotation : LocalRotation;
        set => LocalRotation = ParentTransform is { } parent ? Quaternion.Inverse(parent.Rotation) * value : value;
    }

    /// <summary>The world rotation in degrees about each axis, read back between 0 and 360.</summary>
    public Vector3 Angles { get => Rotation.ToAngles(); set => Rotation = Rotations.FromAngles(value); }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 ToParent =>
        (Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)) with { Translation = Anchor + LocalPosition };

    public Matrix4x4 ToWorld
    {
        get
        {
            Refresh();
            return toWorld;
        }
    }

    /// <summary>The point of the parent from which the local position counts. Only the canvas's layout moves it.</summary>
    internal Vector3 Anchor { get; set => (field, isStale) = (value, isStale || field != value); }

    private protected abstract Transform? ParentTransform { get; }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    /// <summary>An object that is scaled to nothing has every point at its origin.</summary>
    public Vector3 PointToLocal(Vector3 world) =>
        Matrix4x4.Invert(ToWorld, out var toLocal) ? Vector3.Transform(world, toLocal) : Vector3.Zero;

    /// <summary>Moves along the object's own axes.</summary>
    public void Move(Vector3 offset) => Position += Vector3.Transform(offset, Rotation);

    /// <summary>Turns about the object's own axes.</summary>
    public void Turn(Vector3 degrees) => LocalRotation = Quaternion.Normalize(LocalRotation * Rotations.FromAngles(degrees));

    public void LookAt(Vector3 point)
    {
        if (point != Position) Rotation = Rotations.Facing(point - Position);
    }

    private protected void OnParentChanged() => isStale = true;

    void Refresh()
    {
        var parent = ParentTransform;
        parent?.Refresh();
        if (!isStale && (parent is null || parent.version == parentVersion)) return;

        (toWorld, parentVersion) = parent is null ? (ToParent, 0) : (ToParent * parent.toWorld, parent.version);
        isStale = false;
        version++;
    }
}
