namespace Mittenvale.Engine;

public readonly record struct RayHit(Collider Collider, Vector3 Point)
{
    public SceneObject Object => Collider.Object;
}

/// <summary>Finding what lies along a line. Triggers are hit like any other collider.</summary>
public static class Rays
{
    /// <summary>The nearest collider under a point of the screen.</summary>
    public static RayHit? Pick(this Camera camera, Vector2 screenPoint) => camera.Run.Cast(camera.RayThrough(screenPoint));

    /// <summary>The nearest collider along a ray, but for any that the ray begins in.</summary>
    public static RayHit? Cast(this Run run, Ray ray)
    {
        RayHit? nearest = null;
        float least = float.MaxValue;
        foreach (var collider in run.Running<Collider>())
        {
            if (collider.Volume.DistanceAlong(ray) is { } distance && distance < least)
                (nearest, least) = (new RayHit(collider, ray.PointAt(distance)), distance);
        }
        return nearest;
    }
}
