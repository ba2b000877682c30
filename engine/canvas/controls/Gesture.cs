namespace Mittenvale.Engine;

/// <summary>Follows the pointer from a press to its release, and tells the control that it began on.</summary>
sealed class Gesture(Canvases canvases, PlayerInput input)
{
    /// <summary>How far a finger may slip on a button in a list before it scrolls the list instead.</summary>
    const float Slip = 24;

    Control? held;
    Vector2 origin;

    public void Advance()
    {
        var pointer = input.RawPointer;
        if (pointer.Scroll != 0) ListAround(canvases.HitAt(pointer.Position))?.TurnWheel(pointer.Scroll);
        if (held is { CanHear: false }) LetGo(isTap: false);

        if (pointer.Pressed) Begin(pointer.Position);
        else if (held is not null) Follow(held, pointer);
    }

    static ScrollList? ListAround(SceneObject? start) => Control.Around<ScrollList>(start) is { CanHear: true } list ? list : null;

    void Begin(Vector2 point)
    {
        origin = point;
        var control = canvases.ControlAt(point);

        // A touch on a list that is flying by is meant to stop it, not to pick whatever happens to pass.
        if (ListAround(control?.Object) is { IsCoasting: true } list) control = list;
        held = control is { CanHear: true } ? control : ListAround(control?.Object);
        canvases.Select(held);
        held?.Press(point);
    }

    void Follow(Control control, PointerState pointer)
    {
        if (MathF.Abs(pointer.Position.Y - origin.Y) > Slip && ListAround(control.Object) is { } list && list != control)
        {
            LetGo(isTap: false);
            held = control = list;
            list.Press(origin);
        }

        bool isOver = canvases.ControlAt(pointer.Position) == control;
        control.Drag(pointer.Position, isOver);
        if (pointer.Released) LetGo(isOver);
    }

    void LetGo(bool isTap)
    {
        var control = held;
        held = null;
        control?.Release(isTap);
    }
}
