namespace Mittenvale.Game;

/// <summary>
/// Keeps a camera behind and above a runner, and looking a little ahead of it. It lags as a cameraman on foot would, so that a
/// sprint pulls away from it and a stop lets it catch up.
/// </summary>
public sealed class ChaseCamera : Component
{
    /// <summary>How quickly it closes the gap: about two thirds of it in a second divided by this.</summary>
    const float Catching = 3;

    public required SceneObject Target { get; init; }

    /// <summary>Where it stands, from the runner, in the world's axes.</summary>
    public Vector3 Offset { get; set; } = new(0, 2.2f, -3.6f);

    /// <summary>What it looks at, from the runner.</summary>
    public Vector3 LookAhead { get; set; } = new(0, 0.5f, 2);

    protected override void OnStart() => Follow(share: 1);

    protected override void OnLateStep() => Follow(share: 1 - MathF.Exp(-Catching * Time.Delta));

    void Follow(float share)
    {
        Object.Position = Vector3.Lerp(Object.Position, Target.Position + Offset, share);
        Object.Rotation = Rotations.Facing(Target.Position + LookAhead - Object.Position);
    }
}
