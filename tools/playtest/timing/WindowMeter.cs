using System.Diagnostics;
using Mittenvale.Desktop;
using static SDL.SDL3;

namespace Mittenvale.Playtest;

/// <summary>
/// Shows a session in a real window as it is played, faster than the wall clock: a sample of its steps is drawn, each in a
/// frame of its own, and timed with the step before it as the host's frame would be. From each scene load until the new scene
/// is first seen whole, every step is drawn, in time with the wall clock, since that is when the window may stop. Its sounds
/// are mixed as the program's are, for a device that hears nothing.
/// </summary>
sealed class WindowMeter : IDisposable
{
    const int StepsPerPicture = 30;
    static readonly TimeSpan StepLength = TimeSpan.FromSeconds(1.0 / Clocks.StepsPerSecond);

    readonly GameWindow window = new(FirstPicture.WindowSize);
    readonly Display display;
    readonly Speakers speakers;
    readonly Session session;
    long began, steps;
    bool isLoading, hasDrawn;

    public WindowMeter(Session session)
    {
        var decoder = new TextureDecoder(session.Run.Journal);
        display = new Display(session.Run, window, decoder, new CanvasPainter(session.Run, decoder));
        this.session = session;
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        speakers = Speakers.Open(session.Run);
        session.Stepping += () => began = Stopwatch.GetTimestamp();
        session.Stepped += Frame;
        session.Run.Scenes.Loaded += _ => isLoading = true;
    }

    /// <summary>How long each frame took that showed the scene whole, the step included.</summary>
    public List<double> FrameMilliseconds { get; } = [];

    /// <summary>The longest frame of each scene load, until the scene was first seen whole.</summary>
    public Dictionary<string, double> SceneLoadMilliseconds { get; } = [];

    public void Dispose()
    {
        speakers.Dispose();
        display.Dispose();
        window.Dispose();
    }

    void Frame()
    {
        if (++steps % StepsPerPicture != 0 && !isLoading) return;
        bool isWhole = display.TryDraw();
        var took = Stopwatch.GetElapsedTime(began);
        if (isLoading)
        {
            // Before the first picture the window is not yet there to stop.
            string scene = session.Run.Scenes.Active.Name;
            if (hasDrawn) SceneLoadMilliseconds[scene] = Math.Max(SceneLoadMilliseconds.GetValueOrDefault(scene), took.TotalMilliseconds);
            isLoading = !isWhole;
            if (took < StepLength) Thread.Sleep(StepLength - took);
        }
        else if (isWhole && hasDrawn)
        {
            FrameMilliseconds.Add(took.TotalMilliseconds);
        }
        hasDrawn |= isWhole;
    }
}
