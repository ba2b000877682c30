namespace Mittenvale.Engine;

/// <summary>Looks along its object's forward direction. Of the running cameras, the screen shows the one of highest priority.</summary>
public sealed class Camera : Component
{
    const float Near = 0.2f;
    const float Far = 200;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 42;

    /// <summary>Among equals, the camera that was enabled last wins.</summary>
    public int Priority { get; set; }

    /// <summary>From the world to the camera's space, in which z is the depth. The object's scale plays no part.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Object.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Object.Rotation));

    /// <summary>The distance at which one unit of the world covers one unit of the screen.</summary>
    float FocalLength => Screen.Height / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>The camera whose picture fills the screen, if any.</summary>
    public static Camera? OnScreen(Run run)
    {
        Camera? best = null;
        foreach (var camera in run.Running<Camera>())
            if ((best is null || camera.Priority >= best.Priority) && camera.Object.FindAbove<Studio>() is null) best = camera;
        return best;
    }

    /// <summary>From the camera's space to a cube from -1 to 1, for a picture that is so many times as wide as it is high.</summary>
    public Matrix4x4 Projection(float aspect) =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(FieldOfView), aspect, Near, Far)
        * Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    public Ray RayThrough(Vector2 screenPoint) =>
        new(Object.Position, Vector3.Normalize(ToWorld(screenPoint, depth: 1) - Object.Position));

    /// <summary>Where a point is seen. The result's z is its depth, which is negative behind the camera.</summary>
    public Vector3 ToScreen(Vector3 worldPoint)
    {
        var seen = Vector3.Transform(worldPoint, View);
        return new Vector3(Screen.Center + seen.AsVector2() * FocalLength / seen.Z, seen.Z);
    }

    public Vector3 ToWorld(Vector2 screenPoint, float depth) =>
        Object.Position + Vector3.Transform(new Vector3((screenPoint - Screen.Center) / FocalLength, 1) * depth, Object.Rotation);
}
