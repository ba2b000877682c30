/*
 * Examines the mixer's output as numbers rather than through a sound device. Hum starts a sine
 * channel and steps the game until its recording is rendered, and Listen pulls the next frames
 * from the mixer, returns their peak and adds them to heard. As heard joins the frames of
 * successive calls, a jump at the border between two calls shows up as well.
 */
using Mittenvale.Desktop;

namespace Mittenvale.Tests;

public sealed class MixerTests : IDisposable
{
    /// <summary>The hum changes by a quarter of this from one frame to the next; a cut through it would jump by far more.</summary>
    const float Click = 0.02f;

    readonly TestRun game = new();
    readonly Mixer mixer;
    readonly List<float> heard = [];

    public MixerTests() => game.Run.Audio.Output = mixer = new Mixer(game.Run);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_loop_is_restarted_muted_minimised_and_switched_off_without_a_click()
    {
        var channel = Hum(loop: true);
        float full = Listen(0.4f);
        channel.Play();
        Assert.Equal(full, Listen(0.4f), 0.01f);
        // Two seconds take the half-second loop past its end several times.
        Assert.InRange(Listen(2), full * 0.9f, full * 2);

        (Action Silence, Action Restore)[] ways =
        [
            (() => channel.Volume = 0, () => channel.Volume = 1),
            (() => game.Run.Audio.MasterVolume = 0, () => game.Run.Audio.MasterVolume = 1),
            (() => game.Run.SetBackground(true), () => game.Run.SetBackground(false)),
            (channel.Object.SwitchOff, channel.Object.SwitchOn),
        ];
        foreach (var (silence, restore) in ways)
        {
            silence();
            Assert.Equal(0, Listen(0.1f));
            restore();
            Assert.InRange(Listen(0.2f), full * 0.9f, full * 2);
        }
        Assert.InRange(heard.Zip(heard.Skip(1), (before, after) => MathF.Abs(after - before)).Max(), 0, Click);
    }

    [Fact]
    public void Many_channels_at_once_add_up_without_clipping_and_then_end()
    {
        for (int i = 0; i < 12; i++) Hum(loop: false);

        // Twelve hums must come out loud yet below 1. The 0.6 seconds outlast the half-second
        // note, so what follows is silence.
        Assert.InRange(Listen(0.6f), 0.9f, 0.99f);
        Assert.Equal(0, Listen(0.1f));
    }

    SoundChannel Hum(bool loop)
    {
        var channel = game.Instantiate($$"""
            SoundChannel: {clip: {voices: [{wave: sine, notes: G3, step: 0.5}]}, loop: {{loop}}, playWhenEnabled: true}
            """).Get<SoundChannel>();
        game.StepUntil(() => mixer.RecordingOf(channel.Clip!).IsCompleted);
        return channel;
    }

    /// <summary>The peak of what follows, once any fade is over.</summary>
    float Listen(float seconds)
    {
        var frames = new Vector2[Recording.FramesIn(seconds)];
        mixer.Fill(frames);
        heard.AddRange(frames.Select(frame => frame.X));
        // The first 0.02 seconds go into heard but not into the peak, which leaves room for a
        // fade. A shorter time than that would leave no frames, and Max would throw.
        return frames.Skip(Recording.FramesIn(0.02f)).Max(frame => MathF.Abs(frame.X));
    }
}
