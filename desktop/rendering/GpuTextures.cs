/*
 * Gives each texture in use a handle on the graphics card and fills it in Bind, while picture
 * files are decoded on the thread pool. Prepare starts that work without waiting and tells whether
 * it is done; Bind waits for it if need be, uploads the bitmap once and drops it. A RenderTexture
 * has nothing to decode and is uploaded again whenever its version differs from the one last sent.
 */
using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Mittenvale.Engine.Texture;

namespace Mittenvale.Desktop;

/// <summary>Binds materials' textures. Picture files are decoded on other threads.</summary>
sealed class GpuTextures(GL gl, TextureDecoder decoder)
{
    const int Side = 512;

    readonly GpuCache<Texture, Copy> copies = new(
        texture => new Copy(gl.NewTexture(), texture is EncodedTexture file ? Task.Run(() => decoder.Decode(file, Side, Side)) : null),
        copy => gl.DeleteTexture(copy.Handle));

    /// <summary>Sets about a material's textures, and tells whether they are all ready.</summary>
    public bool Prepare(Material material)
    {
        bool isReady = true;
        // The &= does not cut the loop short, so a texture that is not ready does not keep the
        // later ones from starting.
        foreach (var (_, texture) in material.Textures) isReady &= texture is null || Prepare(texture);
        return isReady;
    }

    /// <summary>
    /// Having no task, as with a render texture or a file already uploaded, counts as ready.
    /// </summary>
    public bool Prepare(Texture texture) => copies[texture].Decoding?.IsCompleted != false;

    public void Bind(Texture texture, int unit)
    {
        var copy = copies[texture];
        gl.ActiveTexture(GLEnum.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
        if (copy.Decoding is { } decoding)
        {
            using var bitmap = decoding.Result;
            Upload(bitmap.Width, bitmap.Height, bitmap.GetPixelSpan());
            copy.Decoding = null;
        }
        else if (texture is RenderTexture rendered && copy.Version != rendered.Version)
        {
            Upload(rendered.Width, rendered.Height, rendered.Pixels);
            copy.Version = rendered.Version;
        }
    }

    public void ForgetUnused(double now) => copies.ForgetUnused(now);

    void Upload(int width, int height, ReadOnlySpan<byte> pixels) =>
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

    sealed class Copy(uint handle, Task<SKBitmap>? decoding)
    {
        public uint Handle => handle;
        public Task<SKBitmap>? Decoding { get; set; } = decoding;
        public int Version { get; set; } = -1;
    }
}
