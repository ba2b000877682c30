using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

static class GlExtensions
{
    /// <summary>Makes and binds a texture that is read smoothly and does not repeat.</summary>
    public static uint NewTexture(this GL gl)
    {
        uint texture = gl.GenTexture();
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        return texture;
    }
}
