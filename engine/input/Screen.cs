namespace Mittenvale.Engine;

/// <summary>The game's screen, whatever the window's size: the origin is at the bottom left and y is up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Vector2 Center => Size / 2;
}
