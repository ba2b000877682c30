namespace Mittenvale.Engine;

public enum ClipEnding
{
    /// <summary>Its layer goes back to what it did before.</summary>
    Return,
    Loop,

    /// <summary>It stays in its last pose.</summary>
    Hold,
}

/// <summary>One movement, as offsets from the rest pose of the objects that it names.</summary>
public sealed class Clip
{
    public const string BodyLayer = "body";

    public string Name { get; internal set; } = "";
    public float Seconds { get; init; } = 1;
    public ClipEnding Ending { get; init; }

    /// <summary>A clip replaces the clip on its own layer, and adds to those on the others.</summary>
    public string Layer { get; init; } = BodyLayer;

    /// <summary>The face that goes with it, if it asks for one.</summary>
    public ContentNode? Mood { get; init; }

    internal List<Channel> Channels { get; } = [];

    /// <summary>Adds the clip's offsets at a time to a pose.</summary>
    internal void AddTo(Span<float> pose, float seconds)
    {
        float progress = Ending == ClipEnding.Loop ? seconds / Seconds % 1 : seconds / Seconds;
        foreach (var channel in Channels) pose[channel.Slot] += channel.Sign * channel.Curve.At(progress) + channel.Bias;
    }

    /// <param name="Slot">The number of the pose that it drives.</param>
    internal readonly record struct Channel(int Slot, Curve Curve, float Sign, float Bias);
}
