using SDL;
using static SDL.SDL3;

namespace Mittenvale.Desktop;

/// <summary>
/// Plays a run on the system's sound device. A thread of its own opens the device and keeps it a little ahead, so that neither
/// a slow device holds up the game, nor a slow frame or a short garbage collection the device.
/// </summary>
sealed unsafe class Speakers : IDisposable
{
    const int WantedDeviceFrames = 512, FramesAtATime = 128;
    const int SpareFrames = Recording.FramesPerSecond / 50;
    const int NapMilliseconds = 4;

    /// <summary>A device that hangs does not keep the program from ending.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);

    readonly Run run;
    readonly Mixer mixer;
    readonly Thread thread;
    volatile bool isClosing;

    Speakers(Run run)
    {
        (this.run, mixer) = (run, new Mixer(run));
        thread = new Thread(PlayUntilClosed) { Name = "Speakers", IsBackground = true, Priority = ThreadPriority.Highest };
    }

    /// <summary>
    /// Call it before the run starts, so that no sound is missed. The device is opened from the run's first step on, since SDL
    /// must not be started on two threads at once, and the window comes first.
    /// </summary>
    public static Speakers Open(Run run)
    {
        var speakers = new Speakers(run);
        run.Audio.Output = speakers.mixer;
        run.MainThread.Post(speakers.thread.Start);
        return speakers;
    }

    public void Dispose()
    {
        isClosing = true;
        if (thread.IsAlive) thread.Join(Patience);
    }

    void PlayUntilClosed()
    {
        Alsa.Hush();
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{WantedDeviceFrames}");
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = Recording.FramesPerSecond };
        bool hasDriver = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        var stream = hasDriver ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0) : null;
        if (stream is null)
        {
            run.Audio.Output = null;
            run.Journal.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
        }
        else
        {
            Feed(stream);
            SDL_DestroyAudioStream(stream);
        }
        if (hasDriver) SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    void Feed(SDL_AudioStream* stream)
    {
        var frames = stackalloc Vector2[FramesAtATime];
        SDL_ResumeAudioStreamDevice(stream);
        for (; !isClosing; Thread.Sleep(NapMilliseconds))
        {
            for (int wanted = FramesWanted(stream); wanted > 0; wanted -= FramesAtATime)
            {
                mixer.Fill(new Span<Vector2>(frames, FramesAtATime));
                SDL_PutAudioStreamData(stream, (nint)frames, FramesAtATime * sizeof(Vector2));
            }
        }
    }

    /// <summary>How much the device takes at once is asked each time: the player may plug in another.</summary>
    static int FramesWanted(SDL_AudioStream* stream)
    {
        SDL_AudioSpec device;
        int deviceFrames;
        if (!SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(stream), &device, &deviceFrames)) return 0;
        return deviceFrames * Recording.FramesPerSecond / device.freq + SpareFrames - SDL_GetAudioStreamQueued(stream) / sizeof(Vector2);
    }
}
