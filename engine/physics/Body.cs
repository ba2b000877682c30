namespace Mittenvale.Engine;

/// <summary>
/// Moves its object by a velocity, in game time. If the object has a solid collider, the body slides along the other solid
/// ones and stands on them. It never turns, bounces or pushes anything.
/// </summary>
public sealed class Body : Component
{
    const float Gravity = 9.81f;

    /// <summary>The speed that a body on the ground loses in a second, unless something keeps setting it.</summary>
    const float Friction = 12;

    /// <summary>A surface is ground when its normal points up at least this much.</summary>
    const float GroundSlope = 0.7f;

    const int MostStrides = 16;

    public Vector3 Velocity { get; set; }

    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body keeps its velocity, but is left to whatever else moves its object.</summary>
    public bool IsKinematic { get; set; }

    internal void Move()
    {
        float seconds = Run.Clocks.Delta(TimeBase.Game);
        if (IsKinematic || seconds == 0) return;

        if (UsesGravity) Velocity -= Vector3.UnitY * Gravity * seconds;
        if (Object.Find<Collider>() is { IsRunning: true, IsTrigger: false } own) Slide(own.Volume, seconds);
        else Object.Position += Velocity * seconds;
    }

    void Slide(Volume volume, float seconds)
    {
        var start = volume.Center;
        bool isOnGround = false;
        int strides = Math.Clamp((int)MathF.Ceiling(Velocity.Length() * seconds / volume.SafeStride), 1, MostStrides);
        for (int stride = 0; stride < strides; stride++)
        {
            volume = volume.Moved(Velocity * seconds / strides);
            isOnGround |= PushOut(ref volume);
        }

        Object.Position += volume.Center - start;
        if (isOnGround && Velocity.Length() is > 0 and var speed) Velocity *= MathF.Max(1 - Friction * seconds / speed, 0);
    }

    /// <returns>Whether it was pushed out of the ground.</returns>
    bool PushOut(ref Volume volume)
    {
        bool isOnGround = false;
        foreach (var other in Run.Running<Collider>())
        {
            if (other.IsTrigger || other.Object.IsWithin(Object)) continue;
            if (Overlap.Of(volume, other.Volume) is not var (normal, depth)) continue;

            volume = volume.Moved(normal * depth);
            Velocity -= normal * MathF.Min(Vector3.Dot(Velocity, normal), 0);
            isOnGround |= normal.Y >= GroundSlope;
        }
        return isOnGround;
    }
}
