namespace Mittenvale.Engine;

/// <summary>Sinks while it is held, and clicks when the pointer is let go over it. It looks like the graphics that it carries.</summary>
public sealed class Button : Control
{
    const float SecondsToRise = 0.12f;
    const float DeepestShareOfLip = 0.85f;
    const float DisabledBrightness = 0.72f;

    bool isDown;
    float depth;

    public Action? Click { get; set; }

    internal Color Tint => Interactable ? Color.White : new Color(DisabledBrightness, DisabledBrightness, DisabledBrightness);

    /// <summary>How far a button of this size has sunk onto its lip.</summary>
    public float SinkIn(Rect area) => depth * DeepestShareOfLip * Panel.LipOf(area);

    internal override void Press(Vector2 screenPoint) => isDown = true;

    internal override void Drag(Vector2 screenPoint, bool isOver) => isDown = isOver;

    internal override void Release(bool isTap)
    {
        isDown = false;
        if (isTap) Run.Journal.Guard(Click);
    }

    // It goes down at once, so that the quickest tap is seen.
    protected override void OnStep() => depth = isDown ? 1 : MathF.Max(depth - Clocks.StepSeconds / SecondsToRise, 0);

    protected override void OnDisabled() => (isDown, depth) = (false, 0);
}
