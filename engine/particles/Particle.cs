namespace Mittenvale.Engine;

/// <summary>One live particle, in the space of its system. Code may move it; how it looks is worked out anew in each step.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal init; }

    /// <summary>The width of its sprite.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees by which its sprite is turned, anticlockwise, as it faces the viewer.</summary>
    public float Angle { get; internal set; }

    /// <summary>From 0 to 1: the share of its sprite's height that shows as it tumbles. It applies before the angle.</summary>
    public float Squash { get; internal set; }

    public Color Color { get; internal set; }

    internal float StartSize { get; init; }
    internal Color StartColor { get; init; }
    internal float Spin { get; init; }
    internal float Tumble { get; init; }

    /// <summary>Radians that put its tumbling and fluttering out of step with the others'.</summary>
    internal float Phase { get; init; }
}
