namespace Mittenvale.Engine;

/// <summary>A picture on the canvas.</summary>
public sealed class Image : Graphic
{
    public Texture? Sprite { get; set; }

    /// <summary>Whether the picture is fitted into the middle of its rectangle, or stretched over it.</summary>
    public bool KeepsAspect { get; set; } = true;
}
