namespace Mittenvale.Engine;

/// <summary>A run's whole interface: what is on the screen, in which order, and what the player is doing with it.</summary>
public sealed class Canvases
{
    readonly Run run;
    readonly DisplayList displayList;
    readonly Gesture gesture;
    readonly ImmediateGui gui;

    internal Canvases(Run run) =>
        (this.run, displayList, gesture, gui) = (run, new DisplayList(run), new Gesture(this, run.Input), new ImmediateGui(run));

    /// <summary>Chooses the letterforms of labels that name no language of their own: "en", "zh-CN", "ja" and so on.</summary>
    public string Language { get; set; } = "en";

    /// <summary>The object of the control that was pressed last; in a click's handler, the button.</summary>
    public SceneObject? Selected { get; private set; }

    public bool IsPointerOver => HitAt(run.Input.Pointer.Position) is not null;

    /// <summary>Where on the screen the player is typing, for as long as a text field wants the keyboard.</summary>
    public Rect? TypingArea => Focused is { CanHear: true } input ? input.Object.ScreenArea : null;

    internal TextField? Focused { get; set; }

    /// <summary>Lays everything out, and lists it from back to front. The list holds until the next call.</summary>
    public ReadOnlySpan<PlacedElement> Arrange() => displayList.Rebuild();

    /// <summary>The topmost object that takes presses at a point of the screen.</summary>
    public SceneObject? HitAt(Vector2 point)
    {
        var elements = Arrange();
        for (int i = elements.Length - 1; i >= 0; i--)
            if (elements[i].Element.TakesPresses && elements[i].Contains(point)) return elements[i].Element.Object;
        return null;
    }

    /// <summary>The control that a press at a point of the screen would go to.</summary>
    public Control? ControlAt(Vector2 point) => Control.Around<Control>(HitAt(point));

    internal void HandleInput()
    {
        Arrange();
        gesture.Advance();
        if (Focused is { CanHear: true } input) input.Type(run.Input.RawKeystrokes);
        gui.RunPass();
    }

    internal void Select(Control? control)
    {
        if (control is not null) Selected = control.Object;
        if (control != Focused) Focused?.Unfocus();
    }
}
