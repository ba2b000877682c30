namespace Mittenvale.Game;

/// <summary>
/// A point that the player drags by its collider, such as a paw that the rig reaches for. It keeps its depth from the camera
/// while it is dragged, and the axes that are blocked keep the values that it had at first.
/// </summary>
public sealed class DragIKPoint : Component
{
    Vector3 start, offset;
    float depth;
    bool isDragged;

    public bool XBlock { get; init; }
    public bool YBlock { get; init; }
    public bool ZBlock { get; init; }
    public required Camera Cam { get; init; }

    /// <summary>Where it springs back to when it is let go, if anywhere.</summary>
    public SceneObject? FixPoint { get; init; }

    protected override void OnCreated() => start = Object.Position;

    protected override void OnStep()
    {
        if (Pointer.Pressed) Grab();
        else if (isDragged && Pointer.Held) Drag();
        else if (isDragged && Pointer.Released) LetGo();
    }

    void Grab()
    {
        if (Cam.Pick(Pointer.Position)?.Object != Object) return;
        isDragged = true;
        depth = Cam.ToScreen(Object.Position).Z;
        offset = Object.Position - Cam.ToWorld(Pointer.Position, depth);
    }

    void Drag()
    {
        HapticsManager.Instance.TriggerLightImpact();
        var wanted = Cam.ToWorld(Pointer.Position, depth) + offset;
        Object.Position = new Vector3(XBlock ? start.X : wanted.X, YBlock ? start.Y : wanted.Y, ZBlock ? start.Z : wanted.Z);
    }

    void LetGo()
    {
        isDragged = false;
        if (FixPoint is not null) Object.Position = FixPoint.Position;
    }
}
