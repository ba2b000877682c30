using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>Puts a run's picture in the window: the scene, and the interface over it.</summary>
sealed class Display : IDisposable
{
    readonly GL gl = GL.GetApi(GameWindow.FindGlFunction);
    readonly GameWindow window;
    readonly WorldRenderer world;
    readonly WindowCanvas overlay;

    /// <param name="painter">Is disposed with the display, since what it keeps lives on the graphics card.</param>
    public Display(Run run, GameWindow window, TextureDecoder decoder, CanvasPainter painter) =>
        (this.window, world, overlay) = (window, new WorldRenderer(gl, run, decoder), new WindowCanvas(painter));

    /// <returns>False when the scene is not ready to be seen, in which case the last picture stays.</returns>
    public bool TryDraw()
    {
        var letterbox = window.Letterbox;
        bool isWhole = world.Draw(letterbox);
        overlay.Paint(letterbox);
        if (isWhole) window.Present();
        return isWhole;
    }

    public void Dispose()
    {
        overlay.Dispose();
        gl.Dispose();
    }
}
