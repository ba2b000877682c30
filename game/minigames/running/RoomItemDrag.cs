namespace Mittenvale.Game;

/// <summary>
/// Something the player may lift and carry about for fun, which slides home when let go. It keeps the depth at which it was
/// picked up, stays in the upright plane at <see cref="DragXPos"/>, and holds the same grip on the finger all the while, so it
/// never jumps to the finger when first touched.
/// </summary>
public sealed class RoomItemDrag : Component
{
    const float SecondsToSlideBack = 0.5f;

    Vector3 homePosition, offset;
    float screenDepth;

    /// <summary>The camera through which it is seen and touched.</summary>
    public required Camera Cam { get; init; }

    /// <summary>Where it is carried across the room; unset, wherever it stood when it was picked up.</summary>
    public float? DragXPos { get; set; }

    public bool IsDragged { get; private set; }

    protected override void OnStep()
    {
        if (Pointer.Pressed && !UIManager.IsPointerOverUIObject()) PickUp();
        else if (IsDragged && Pointer.Held) Carry();
        else if (IsDragged && Pointer.Released) LetGo();
    }

    protected override void OnDisabled() => IsDragged = false;

    void PickUp()
    {
        if (Cam.Pick(Pointer.Position)?.Object != Object) return;
        Object.KillTweens();
        homePosition = Object.LocalPosition;
        screenDepth = Cam.ToScreen(Object.Position).Z;
        offset = Object.Position - FingerPoint();
        IsDragged = true;
    }

    void Carry()
    {
        var finger = FingerPoint();
        Object.Position = new Vector3(DragXPos ?? Object.Position.X, finger.Y + offset.Y, finger.Z + offset.Z);
    }

    void LetGo()
    {
        IsDragged = false;
        Object.LocalMoveTo(homePosition, SecondsToSlideBack);
    }

    Vector3 FingerPoint() => Cam.ToWorld(Pointer.Position, screenDepth);
}
