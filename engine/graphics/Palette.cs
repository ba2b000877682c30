namespace Mittenvale.Engine;

/// <summary>The colours of one time of day. Light has two tones: a surface's colour is multiplied by one or the other.</summary>
public sealed class Palette : IAsset<Palette>
{
    public required Color Zenith { get; init; }

    /// <summary>The sky's colour low down, into which distant things also fade.</summary>
    public required Color Horizon { get; init; }

    public required Color Lit { get; init; }
    public required Color Shade { get; init; }

    /// <summary>Added along the edges of round things; its opacity is its strength.</summary>
    public required Color Rim { get; init; }

    /// <summary>Towards the sun or the moon.</summary>
    public required Vector3 Sun { get; init => field = Vector3.Normalize(value); }

    /// <summary>How much of the farthest things the haze hides, from 0 to 1.</summary>
    public float Haze { get; init; }

    /// <summary>How far outlined things are lifted out of the dark, from 0 to 1, so that a face can be read at night.</summary>
    public float Footlights { get; init; }

    /// <summary>How brightly lamps and windows glow, from 0 to 1.</summary>
    public float Lamps { get; init; }

    public static Palette Load(ContentLibrary content, string name) => new ContentReader(content).Read<Palette>(content.Document(name));
}
