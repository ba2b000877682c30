using SDL;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

sealed class NoWindowException(string problem) : Exception($"Mittenvale Stories cannot start: {problem}.");

/// <summary>The native window and its OpenGL 3.3 context.</summary>
sealed unsafe class GameWindow : IDisposable
{
    const float ShareOfDisplay = 0.88f;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    public GameWindow(PixelSize? wantedSize)
    {
        OpenDisplay();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

        var (width, height) = wantedSize ?? SizeToSuitDisplay();
        const SDL_WindowFlags flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        window = SDL_CreateWindow("Mittenvale Stories", width, height, flags);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null) throw new NoWindowException($"it needs OpenGL 3.3, which this display does not offer ({SDL_GetError()})");
        SDL_GL_SetSwapInterval(1);
    }

    public static int StencilBits => 8;

    public Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Letterbox(new PixelSize(width, height));
        }
    }

    public static nint FindGlFunction(string name) => SDL_GL_GetProcAddress(name);

    /// <summary>From the units in which the system reports the pointer, which on a dense display are larger than pixels.</summary>
    public Vector2 ToScreen(float x, float y) => Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>Turns text input on, with an input method's popup kept clear of a part of the screen, or off.</summary>
    public void TakeText(Rect? field)
    {
        if (field is { } box)
        {
            float density = SDL_GetWindowPixelDensity(window);
            var (corner, size) = (Letterbox.ToPixel(box.Min with { Y = box.Max.Y }) / density, box.Size * Letterbox.Scale / density);
            var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
            SDL_SetTextInputArea(window, &area, 0);
            SDL_StartTextInput(window);
        }
        else
        {
            SDL_StopTextInput(window);
        }
    }

    public void Present() => SDL_GL_SwapWindow(window);

    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    static void OpenDisplay()
    {
        // Left to itself, SDL settles for a driver that shows nothing, and the game would run unseen.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");

        // With XInput2, a quick click arrives twice under a window manager that replays it. X still reports a finger as the mouse.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetAppMetadata("Mittenvale Stories", null, "example.mittenvale.stories");
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoWindowException($"there is no display to open its window on ({SDL_GetError()})");
    }

    static PixelSize SizeToSuitDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)) return new PixelSize(540, 960);
        return new Letterbox(new PixelSize(usable.w, (int)(usable.h * ShareOfDisplay))).Size;
    }
}
