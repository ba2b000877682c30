/*
 * Lends out a framebuffer between Begin and one of the two copies: the caller draws into it, then
 * Smooth filters its colour texture into the window or into the resolved framebuffer, from which
 * CopyTo reads it back into memory. The buffers share one size and get new storage when Begin asks
 * for another. Smooth leaves depth testing and blending off, so whoever draws next must turn on
 * what it needs.
 */
using System.Buffers;
using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>
/// A picture to draw into, whose edges come out smoothed. It is drawn plainly, then copied through a filter that softens its
/// edges, which costs a software driver a fraction of what several samples a pixel would.
/// </summary>
sealed class SmoothTarget(GL gl, Shaders shaders)
{
    readonly uint drawn = gl.GenFramebuffer(), color = gl.GenTexture(), depth = gl.GenRenderbuffer();
    readonly uint resolved = gl.GenFramebuffer(), resolvedColor = gl.GenRenderbuffer();
    PixelSize size;

    public void Begin(PixelSize wanted, bool isTransparent)
    {
        if (size != wanted) Resize(wanted);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        gl.ClearColor(0, 0, 0, 0);
        // A picture that is not transparent keeps the colours of the last one, so its drawing has
        // to cover every pixel. The depth is cleared only while depth writes are on.
        gl.Clear(ClearBufferMask.DepthBufferBit | (isTransparent ? ClearBufferMask.ColorBufferBit : 0));
    }

    public void CopyToWindow(Letterbox letterbox) => Smooth(to: 0, letterbox.Left, letterbox.Bottom);

    /// <summary>
    /// The picture must have the size last given to Begin, as its rows are placed by that size.
    /// Reading the pixels back waits for the card to finish.
    /// </summary>
    public void CopyTo(RenderTexture picture)
    {
        Smooth(resolved);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);

        // OpenGL counts rows from the bottom.
        int rowBytes = size.Width * 4;
        // A rented array can be longer than asked for and hold old bytes, so the loop goes by the
        // picture's size and not by the array's length.
        byte[] upsideDown = ArrayPool<byte>.Shared.Rent(picture.Pixels.Length);
        gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());
        // Of 3 rows, row 0 goes to 2, row 1 stays and row 2 goes to 0.
        for (int row = 0; row < size.Height; row++)
            Array.Copy(upsideDown, row * rowBytes, picture.Pixels, (size.Height - 1 - row) * rowBytes, rowBytes);
        ArrayPool<byte>.Shared.Return(upsideDown);
        picture.MarkChanged();
    }

    void Smooth(uint to, int left = 0, int bottom = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, to);
        gl.Viewport(left, bottom, (uint)size.Width, (uint)size.Height);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.Blend);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, color);
        var program = shaders.Named("smooth");
        program.Use();
        program.Set("picture", 0);
        program.Set("texel", new Vector2(1f / size.Width, 1f / size.Height));
        // Fragment positions count from the window's corner and not the viewport's, so the program
        // is told where the picture begins.
        program.Set("origin", left, bottom);
        program.CoverPicture();
    }

    unsafe void Resize(PixelSize wanted)
    {
        // Set first, because Attach reads it.
        size = wanted;
        gl.BindTexture(TextureTarget.Texture2D, color);
        gl.TexImage2D(
            TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)size.Width, (uint)size.Height, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, null);
        // OpenGL's default filter expects mipmaps, without which this texture would be incomplete
        // and could not be read.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, color, 0);
        Attach(drawn, depth, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24);
        Attach(resolved, resolvedColor, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8);
    }

    /// <summary>
    /// Leaves its framebuffer bound, which is why Begin binds the drawn one after Resize and not
    /// before.
    /// </summary>
    void Attach(uint framebuffer, uint buffer, FramebufferAttachment role, InternalFormat format)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, buffer);
    }
}
