namespace Mittenvale.Engine;

/// <summary>A scene's sky and light. Of several, the one that was enabled last counts. Shadows fall round its object.</summary>
public sealed class Lighting : Component
{
    public required Palette Palette { get; set; }

    /// <summary>Takes the place of the palette's shade; white leaves no shade at all.</summary>
    public Color? Ambient { get; set; }

    /// <summary>How far from the object shadows are cast. The smaller it is, the finer they are.</summary>
    public float ShadowReach { get; set; } = 8;
}
