namespace Mittenvale.Engine;

/// <summary>A stick that is steered by a touch that begins anywhere in its rectangle. Its axes run from -1 to 1, and rest at 0.</summary>
public sealed class Joystick : Control
{
    Vector2 tilt;
    Vector3 padHome;

    public required SceneObject Pad { get; set; }

    /// <summary>A child of the pad, which follows the finger.</summary>
    public required SceneObject Knob { get; set; }

    /// <summary>How far the knob is from the pad's middle at full tilt.</summary>
    public float Reach { get; set; } = 110;

    /// <summary>Whether the pad comes to the finger, or stays in its place.</summary>
    public bool Floats { get; set; } = true;

    public float Horizontal => tilt.X;
    public float Vertical => tilt.Y;

    internal override void Press(Vector2 screenPoint)
    {
        padHome = Pad.LocalPosition;
        if (Floats) Pad.Position = new Vector3(screenPoint, 0);
        Drag(screenPoint, isOver: true);
    }

    internal override void Drag(Vector2 screenPoint, bool isOver)
    {
        var pull = PointIn(Pad, screenPoint) / Reach;
        Tilt(pull / MathF.Max(pull.Length(), 1));
    }

    internal override void Release(bool isTap)
    {
        Pad.LocalPosition = padHome;
        Tilt(Vector2.Zero);
    }

    void Tilt(Vector2 to) => (tilt, Knob.LocalPosition) = (to, new Vector3(to * Reach, 0));
}
