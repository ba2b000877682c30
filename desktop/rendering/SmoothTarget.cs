using System.Buffers;
using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>A picture to draw into, whose edges come out smoothed.</summary>
sealed class SmoothTarget(GL gl)
{
    const uint Samples = 4;

    readonly uint drawn = gl.GenFramebuffer(), color = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
    readonly uint resolved = gl.GenFramebuffer(), resolvedColor = gl.GenRenderbuffer();
    PixelSize size;

    public void Begin(PixelSize wanted, bool isTransparent)
    {
        if (size != wanted) Resize(wanted);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, drawn);
        gl.Viewport(0, 0, (uint)size.Width, (uint)size.Height);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.DepthBufferBit | (isTransparent ? ClearBufferMask.ColorBufferBit : 0));
    }

    /// <summary>Goes by way of a plain copy, since a driver may refuse to smooth straight into a window of another format.</summary>
    public void CopyToWindow(Letterbox letterbox)
    {
        Copy(drawn, resolved);
        Copy(resolved, to: 0, letterbox.Left, letterbox.Bottom);
    }

    public void CopyTo(RenderTexture picture)
    {
        Copy(drawn, resolved);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, resolved);

        // OpenGL counts rows from the bottom.
        int rowBytes = size.Width * 4;
        byte[] upsideDown = ArrayPool<byte>.Shared.Rent(picture.Pixels.Length);
        gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, upsideDown.AsSpan());
        for (int row = 0; row < size.Height; row++)
            Array.Copy(upsideDown, row * rowBytes, picture.Pixels, (size.Height - 1 - row) * rowBytes, rowBytes);
        ArrayPool<byte>.Shared.Return(upsideDown);
        picture.MarkChanged();
    }

    void Copy(uint from, uint to, int left = 0, int bottom = 0)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0, 0, size.Width, size.Height, left, bottom, left + size.Width, bottom + size.Height,
            ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    void Resize(PixelSize wanted)
    {
        size = wanted;
        Attach(drawn, color, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, Samples);
        Attach(drawn, depth, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, Samples);
        Attach(resolved, resolvedColor, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples: 0);
    }

    void Attach(uint framebuffer, uint buffer, FramebufferAttachment role, InternalFormat format, uint samples)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.Width, (uint)size.Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, role, RenderbufferTarget.Renderbuffer, buffer);
    }
}
