/*
 * Each pass of the public Deliver first matches the window's text input to the area that the run's
 * canvases ask for, then sleeps if told to, then empties SDL's queue, turning one event at a time
 * into a call on the run or its input. Pointer positions go through the window's letterbox on the
 * way, so the run gets them in units of the game's screen. Events without a case are dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

/// <summary>Passes what happens to the window on to a run. SDL reports the first finger on a touch screen as the left button.</summary>
sealed unsafe class WindowEvents(Run run, GameWindow window)
{
    const int LongestWaitMilliseconds = 250;

    Rect? typingArea;

    /// <returns>False once the player has asked to quit.</returns>
    public bool Deliver(bool waitForOne)
    {
        // The last area is kept so that SDL is called only on a change: from none to a box starts
        // text input, and back to none stops it.
        if (typingArea != run.Canvases.TypingArea) window.TakeText(typingArea = run.Canvases.TypingArea);
        // Given null, SDL leaves the event that ends the wait in the queue, so the loop below
        // still finds it. With no event, the wait ends after a quarter of a second.
        if (waitForOne) SDL_WaitEventTimeout(null, LongestWaitMilliseconds);
        for (SDL_Event happening; SDL_PollEvent(&happening);)
        {
            if (happening.Type == SDL_EventType.SDL_EVENT_QUIT) return false;
            Deliver(happening);
        }
        return true;
    }

    void Deliver(SDL_Event happening)
    {
        var input = run.Input;
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MoveTo(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Press(window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                input.Release(window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(happening.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Type(new Keystroke(Key.Text, happening.text.GetText() ?? ""));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Type(new Keystroke(Key.Composition, happening.edit.GetText() ?? ""));
                break;
            // A letter key has no Key and fails this guard; its letter comes as text input
            // instead. A held key repeats this event, so holding Backspace types it again and
            // again.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when KeyOf(happening.key.key) is { } key:
                input.Type(new Keystroke(key));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                run.SetBackground(true);
                break;
            // A minimized window can come back maximized, so either event ends the background.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                run.SetBackground(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                run.SetFocus(happening.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
        }
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        _ => null,
    };
}
