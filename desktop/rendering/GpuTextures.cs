using Silk.NET.OpenGL;
using SkiaSharp;
using Texture = Mittenvale.Engine.Texture;

namespace Mittenvale.Desktop;

/// <summary>Binds materials' textures. Picture files are decoded on other threads.</summary>
sealed unsafe class GpuTextures(GL gl, Journal journal)
{
    const int DecodedSize = 512;

    readonly GpuCache<Texture, Copy> copies = new(
        texture => new Copy(gl.NewTexture(), texture is EncodedTexture file ? Task.Run(() => Decode(file, journal)) : null),
        copy => gl.DeleteTexture(copy.Handle));

    /// <summary>Sets about a material's textures, and tells whether they are all ready.</summary>
    public bool Prepare(Material material)
    {
        bool isReady = true;
        foreach (var (_, texture) in material.Textures) isReady &= texture is null || copies[texture].Decoding?.IsCompleted != false;
        return isReady;
    }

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

    public void ForgetUnused() => copies.ForgetUnused();

    static SKBitmap Decode(EncodedTexture file, Journal journal)
    {
        _ = journal;
        using var svg = new Svg.Skia.SKSvg();
        svg.Load(new MemoryStream(file.Bytes.ToArray()));
        var bitmap = new SKBitmap(DecodedSize, DecodedSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(DecodedSize / svg.Picture!.CullRect.Width, DecodedSize / svg.Picture!.CullRect.Height);
        canvas.DrawPicture(svg.Picture);
        return bitmap;
    }

    void Upload(int width, int height, ReadOnlySpan<byte> pixels) =>
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);

    sealed class Copy(uint handle, Task<SKBitmap>? decoding)
    {
        public uint Handle => handle;
        public Task<SKBitmap>? Decoding { get; set; } = decoding;
        public int Version { get; set; } = -1;
    }
}
