using Silk.NET.OpenGL;
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Lets Skia paint the interface straight onto the window, on the context that the scene is drawn with.</summary>
sealed class WindowCanvas(CanvasPainter painter) : IDisposable
{
    /// <summary>
    /// What Skia may keep on the graphics card between frames: more than a screenful of the interface's pictures, and far less
    /// than its own default, which a software driver would hold in main memory.
    /// </summary>
    const long KeptBytes = 16 << 20;

    readonly GRContext skia = CreateContext();

    SKSurface? surface;
    Letterbox shape;

    public void Paint(Letterbox letterbox)
    {
        skia.ResetContext();
        if (surface is null || shape != letterbox) surface = SurfaceFor(letterbox);
        painter.Paint(surface.Canvas);
        skia.Flush();
    }

    /// <summary>What the window was last painted with, the scene included.</summary>
    public SKImage Photograph()
    {
        using var pixels = new SKBitmap(shape.Window.Width, shape.Window.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        surface?.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return SKImage.FromBitmap(pixels);
    }

    public void Dispose()
    {
        painter.Dispose();
        surface?.Dispose();
        skia.Dispose();
    }

    static GRContext CreateContext()
    {
        // Under GLX every name is given an address, and Skia would call the ones that are meant for EGL.
        var context = GRContext.CreateGl(GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : GameWindow.FindGlFunction(name)))
            ?? throw new NoWindowException("this display's OpenGL 3.3 is not complete");
        context.SetResourceCacheLimit(KeptBytes);
        return context;
    }

    SKSurface SurfaceFor(Letterbox letterbox)
    {
        surface?.Dispose();
        shape = letterbox;
        var (width, height) = letterbox.Window;
        var framebuffer = new GRGlFramebufferInfo(0, (uint)GLEnum.Rgba8);
        using var target = new GRBackendRenderTarget(width, height, 0, GameWindow.StencilBits, framebuffer);
        var made = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        made.Canvas.Translate(letterbox.Left, letterbox.Top);
        made.Canvas.Scale(letterbox.Scale);
        return made;
    }
}
