namespace Mittenvale.Engine;

/// <summary>
/// Films the objects below it into a picture, on a clear background. They are not seen on the screen, wherever they stand,
/// and its camera sees nothing else.
/// </summary>
public sealed class Studio : Component
{
    public required Camera Camera { get; init; }

    public required Palette Palette { get; init; }

    /// <summary>The picture's width and height in pixels.</summary>
    public Vector2 Size { get; init; } = new(256);

    /// <summary>Films in every frame, rather than once.</summary>
    public bool IsLive { get; init; }

    public RenderTexture Picture => field ??= new RenderTexture((int)Size.X, (int)Size.Y);

    public bool WantsFilming => IsLive || Picture.Version == 0;
}
