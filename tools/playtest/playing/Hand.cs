namespace Mittenvale.Playtest;

/// <summary>The only way in which the playtester acts: by pointer and keyboard, on what is on the screen and not covered.</summary>
sealed class Hand(Session session)
{
    /// <summary>A part of the screen that the interface leaves free: just below the middle, as the item bubble drifts above it.</summary>
    public static readonly Vector2 Scenery = Screen.Center - new Vector2(0, 120);

    static readonly Rect WholeScreen = new(Vector2.Zero, Screen.Center * 2);

    PlayerInput Input => session.Run.Input;

    /// <summary>Whether the finger is on the screen.</summary>
    public bool IsHeld => Input.RawPointer.Held;

    public bool CanPress(SceneObject control) =>
        control.IsActive && control.ScreenArea is { IsEmpty: false } area && WholeScreen.Contains(area.Center)
        && session.Run.Canvases.ControlAt(area.Center) is { Interactable: true } hit && hit.Object == control;

    /// <summary>The button of this name that could be pressed just now, if there is one.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var button in session.Run.Running<Button>())
            if (button.Object.Name == name && CanPress(button.Object)) return button.Object;
        return null;
    }

    /// <summary>Waits for a button to come within reach, and presses it.</summary>
    public void Press(string name)
    {
        session.WaitUntil(() => Find(name) is not null);
        Press(Find(name)!);
    }

    /// <summary>Waits for a control to come within reach, and presses it, unless it goes with its scene first.</summary>
    public void Press(SceneObject control)
    {
        session.WaitUntil(() => CanPress(control) || control.IsDestroyed);
        if (!control.IsDestroyed) Tap(control.ScreenArea.Center);
    }

    public void Tap(Vector2? point = null)
    {
        Down(point ?? Scenery);
        Up();
    }

    public void Down(Vector2 point)
    {
        Input.Press(point);
        session.Step();
    }

    public void Up()
    {
        Input.Release(Input.RawPointer.Position);
        session.Step();
    }

    public void SlideTo(Vector2 point, float seconds = 0.2f)
    {
        var from = Input.RawPointer.Position;
        int count = Math.Max((int)(seconds * Clocks.StepsPerSecond), 1);
        for (int i = 1; i <= count; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, point, (float)i / count));
            session.Step();
        }
    }

    public void Wait(float seconds) => session.Wait(seconds);

    /// <param name="notches">Turns of the wheel; positive is away from the player.</param>
    public void Scroll(float notches)
    {
        Input.Scroll(notches);
        session.Step();
    }

    public void Type(Keystroke keystroke)
    {
        Input.Type(keystroke);
        session.Step();
    }

    /// <summary>Keeps a finger down until something happens.</summary>
    public void Hold(Func<bool> until, Vector2? point = null, float seconds = 30)
    {
        Down(point ?? Scenery);
        session.WaitUntil(until, seconds);
        Up();
    }

    /// <summary>A stroke across the scenery, a third of the screen long.</summary>
    public void Swipe(SwipeDirection direction)
    {
        const float Reach = 360;
        var way = direction switch
        {
            SwipeDirection.Left => -Vector2.UnitX,
            SwipeDirection.Right => Vector2.UnitX,
            SwipeDirection.Down => -Vector2.UnitY,
            _ => Vector2.UnitY,
        };
        Drag(Scenery - way * Reach / 2, Scenery + way * Reach / 2);
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.2f)
    {
        Down(from);
        SlideTo(to, seconds);
        Up();
    }
}
