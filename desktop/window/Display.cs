using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>Puts a run's picture in the window: the scene, and the interface over it.</summary>
sealed class Display : IDisposable
{
    readonly GL gl = GL.GetApi(GameWindow.FindGlFunction);
    readonly GameWindow window;
    readonly WorldRenderer world;

    public Display(Run run, GameWindow window)
    {
        this.window = window;
        world = new WorldRenderer(gl, run);
    }

    /// <returns>False when the scene is not ready to be seen, in which case the last picture stays.</returns>
    public bool TryDraw()
    {
        var letterbox = window.Letterbox;
        if (!world.TryDraw(letterbox)) return false;
        window.Present();
        return true;
    }

    public void Dispose() => gl.Dispose();
}
