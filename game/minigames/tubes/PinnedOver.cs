namespace Mittenvale.Game;

/// <summary>Keeps a mark of the overlay over a thing in the world, as a camera sees it, such as a hand that points at a tube.</summary>
public sealed class PinnedOver : Component
{
    public required SceneObject Target { get; init; }
    public required Camera Camera { get; init; }

    protected override void OnLateStep()
    {
        if (Object.Parent is not { } parent || Camera.ToScreen(Target.Position) is not { Z: > 0 } seen) return;
        var offset = seen.AsVector2() - parent.ScreenArea.Center;
        Object.LocalPosition = new Vector3(offset, Object.LocalPosition.Z);
    }
}
