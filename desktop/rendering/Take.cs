namespace Mittenvale.Desktop;

/// <summary>One picture to draw: a camera's view, with its light.</summary>
/// <param name="Shadows">Out of doors there are shadows and a sky; in a studio there is neither.</param>
readonly record struct Take(Camera Camera, PixelSize Size, Palette Palette, Color? Ambient = null, ShadowMap? Shadows = null)
{
    public Matrix4x4 ToPicture { get; } = Camera.View * Camera.Projection((float)Size.Width / Size.Height);
}
