namespace Mittenvale.Engine;

/// <summary>A shape that rays hit, which moves, turns and scales with its object. It counts only while it is running.</summary>
public abstract class Collider : Component
{
    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>A trigger holds no body back. It tells both objects when any other collider enters it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Where it is in the world now.</summary>
    internal Volume Volume
    {
        get
        {
            var toWorld = Object.ToWorld;
            var scale = new Vector3(toWorld.X.Length(), toWorld.Y.Length(), toWorld.Z.Length());
            return VolumeAt(Object.PointToWorld(Center), scale);
        }
    }

    /// <summary>Where the triggers last saw it; nowhere, if it was switched on since.</summary>
    internal Volume? LastSeen { get; set; }

    protected override void OnDisabled() => LastSeen = null;

    private protected abstract Volume VolumeAt(Vector3 center, Vector3 scale);
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    private protected override Volume VolumeAt(Vector3 center, Vector3 scale) =>
        Volume.Box(center, Object.Rotation, Vector3.Abs(Size) * scale / 2);
}

/// <summary>Stays round on an object that is stretched, and grows with its longest side.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    private protected override Volume VolumeAt(Vector3 center, Vector3 scale) =>
        Volume.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
