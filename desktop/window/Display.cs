using Silk.NET.OpenGL;
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Puts a run's picture in the window: the scene, and the interface over it.</summary>
sealed class Display : IDisposable
{
    readonly GL gl = GL.GetApi(GameWindow.FindGlFunction);
    readonly GameWindow window;
    readonly WorldRenderer world;
    readonly WindowCanvas overlay;
    bool hasPresented, hasLoaded;

    /// <param name="painter">Is disposed with the display, since what it keeps lives on the graphics card.</param>
    public Display(Run run, GameWindow window, TextureDecoder decoder, CanvasPainter painter)
    {
        (this.window, world, overlay) = (window, new WorldRenderer(gl, run, decoder), new WindowCanvas(painter));
        run.Scenes.Loaded += _ => hasLoaded = true;
    }

    /// <returns>
    /// False when the scene is not ready to be seen, in which case the last picture stays. So it is in the frame that built a
    /// new scene: that is drawn in the next, so that the window hears its events in between.
    /// </returns>
    public bool TryDraw()
    {
        bool isNewScene = hasLoaded;
        hasLoaded = false;
        if (isNewScene && hasPresented) return false;

        bool isWhole = Compose();
        if (isWhole) window.Present();
        hasPresented |= isWhole;
        return isWhole;
    }

    /// <summary>Waits until the scene is ready to be seen, and gives its picture.</summary>
    public SKImage Photograph()
    {
        while (!Compose()) Thread.Sleep(1);
        return overlay.Photograph();
    }

    public void Dispose()
    {
        overlay.Dispose();
        gl.Dispose();
    }

    bool Compose()
    {
        bool isWhole = world.Draw(window.Letterbox);
        overlay.Paint(window.Letterbox);
        return isWhole;
    }
}
