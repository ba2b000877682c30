/*
 * Moves the camera back along its own line of sight, once at the start, until the subject's bounds
 * and a margin fit its field of view.
 */
namespace Mittenvale.Game;

/// <summary>Stands a studio's camera so that its subject fills the picture.</summary>
public sealed class Portrait : Component
{
    const float Margin = 1.04f;

    public required Camera Camera { get; init; }
    public required MeshRenderer Subject { get; init; }

    protected override void OnStart()
    {
        var bounds = Subject.WorldBounds;
        // Half of the larger extent: bounds of 3 by 2 by 4 have a ground diagonal of 5, which
        // beats 2.2 for the height, so the reach is 2.6.
        float reach = Margin * MathF.Max(bounds.Size.Y * 1.1f, float.Hypot(bounds.Size.X, bounds.Size.Z)) / 2;
        Camera.Object.Position = bounds.Center - Camera.Object.Forward * reach / MathF.Sin(float.DegreesToRadians(Camera.FieldOfView / 2));
    }
}
