namespace Mittenvale.Engine;

/// <summary>Something that the player works. It gets the presses on its rectangle and on the graphics below it in the tree.</summary>
public abstract class Control : Component, ICanvasElement
{
    /// <summary>While this is off the control does nothing, but still keeps presses from what lies below.</summary>
    public bool Interactable { get; set; } = true;

    bool ICanvasElement.TakesPresses => true;

    internal bool CanHear =>
        IsRunning && Interactable && (!Run.Input.IsInterrupted || Object.FindAbove<Canvas>() is { IsSystemLayer: true });

    /// <summary>The nearest running control of a kind, at or above an object on the same canvas.</summary>
    internal static T? Around<T>(SceneObject? start) where T : Control
    {
        if (start?.Find<T>() is { IsRunning: true } control) return control;
        return start is null or { IgnoresParentPose: true } ? null : Around<T>(start.Parent);
    }

    internal virtual void Press(Vector2 screenPoint) { }

    /// <summary>In each step while it is held, wherever the pointer has gone.</summary>
    internal virtual void Drag(Vector2 screenPoint, bool isOver) { }

    /// <param name="isTap">False when the pointer was let go elsewhere, or the press was taken away.</param>
    internal virtual void Release(bool isTap) { }

    private protected static Vector2 PointIn(SceneObject space, Vector2 screenPoint) =>
        space.PointToLocal(new Vector3(screenPoint, 0)).AsVector2();
}
