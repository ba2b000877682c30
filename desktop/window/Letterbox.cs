namespace Mittenvale.Desktop;

readonly record struct PixelSize(int Width, int Height);

/// <summary>The largest part of a window that has the shape of the game's screen, in pixels. It lies in the middle.</summary>
readonly record struct Letterbox(PixelSize Window)
{
    /// <summary>Pixels for each unit of the game's screen.</summary>
    public float Scale => MathF.Min(Window.Width / Screen.Width, Window.Height / Screen.Height);

    public PixelSize Size => new(Math.Max((int)MathF.Round(Screen.Width * Scale), 1), Math.Max((int)MathF.Round(Screen.Height * Scale), 1));

    public int Left => (Window.Width - Size.Width) / 2;
    public int Top => (Window.Height - Size.Height) / 2;
    public int Bottom => Window.Height - Size.Height - Top;

    /// <param name="pixel">Counted from the window's top left.</param>
    public Vector2 ToScreen(Vector2 pixel) => new((pixel.X - Left) / Scale, Screen.Height - (pixel.Y - Top) / Scale);

    public Vector2 ToPixel(Vector2 screenPoint) => new(Left + screenPoint.X * Scale, Top + (Screen.Height - screenPoint.Y) * Scale);
}
