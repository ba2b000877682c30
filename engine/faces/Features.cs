namespace Mittenvale.Engine;

/// <summary>The places and colours of a face's features, seen from the front in the rest pose, on the side of positive x.</summary>
public sealed class Features
{
    public required Vector2 Eye { get; init; }
    public required Vector2 EyeRadii { get; init; }
    public required Color Iris { get; init; }

    /// <summary>The iris's share of the eye.</summary>
    public float IrisSize { get; init; } = 0.85f;

    /// <summary>The length of the flick at the eye's outer corner, in eye radii.</summary>
    public float Lashes { get; init; }

    public required Color Brows { get; init; }
    public float BrowLength { get; init; } = 1;
    public float BrowWeight { get; init; } = 1;

    public required Vector2 Cheek { get; init; }
    public required float MouthHeight { get; init; }
    public required float MouthReach { get; init; }

    /// <summary>How far the upper lip hangs down in two lobes, as an animal's does. Without them the mouth shows teeth.</summary>
    public float Lobes { get; init; }
}
