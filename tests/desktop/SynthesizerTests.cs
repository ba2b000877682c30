/*
 * Renders sound recipes and examines the frames as numbers. Shipped recipes are checked for their
 * peak, quiet ends and, in loops, voices of equal length. Recipes written in the test are checked
 * for pitch, by comparing the strength of two frequencies.
 */
using Mittenvale.Desktop;

namespace Mittenvale.Tests;

public sealed class SynthesizerTests
{
    static readonly string Folder = Path.Combine(TestContent.Shipped.Root, "sounds");

    /// <summary>
    /// The names are paths below the sounds folder without their extension, as Load is given them.
    /// Each recipe file found there gets a test of its own, except phrases.
    /// </summary>
    public static TheoryData<string> Recipes =>
    [
        .. Directory.GetFiles(Folder, "*.yaml", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null))
            .Where(name => name != "phrases"),
    ];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_shipped_sound_is_audible_unclipped_and_silent_at_both_ends(string name)
    {
        Vector2[] frames = [.. Synthesizer.Render(TestContent.Shipped.Load<Sound>($"sounds/{name}")).Frames.Select(frame => (Vector2)frame)];

        Assert.InRange(frames.Max(frame => frame.Length()), 0.1f, 1);
        Assert.InRange(frames[0].Length() + frames[^2].Length(), 0, 0.001f);
    }

    [Theory]
    [InlineData("music")]
    [InlineData("rain")]
    public void The_voices_of_a_loop_end_together(string name)
    {
        var loop = TestContent.Shipped.Load<Sound>($"sounds/{name}");

        Assert.All(loop.Voices, voice => Assert.Equal(loop.Seconds, voice.Seconds, tolerance: 0.001f));
    }

    /// <summary>
    /// The thirteenth harmonic of 3520 Hz is 45760 Hz, beyond half the frame rate, and would fold
    /// back to 48000 - 45760 = 2240 Hz.
    /// </summary>
    [Theory]
    [InlineData("wave: pluck, notes: A4", 440, 466)] // in tune
    [InlineData("wave: sine, notes: A4, glide: 12", 880, 440)]
    [InlineData("wave: saw, notes: A7", 3520, 48000 - 13 * 3520)] // where its thirteenth harmonic would alias
    [InlineData("wave: saw, notes: A2/i", 2200, 1210)]
    [InlineData("wave: saw, notes: A2/a", 1210, 4400)]
    public void A_voice_is_strong_at_one_frequency_and_weak_at_another(string voice, int strong, int weak)
    {
        var recipe = ContentNode.Parse("test.yaml", $"voices: [{{{voice}}}]");
        var frames = Synthesizer.Render(new ContentReader(TestContent.Shipped).Read<Sound>(recipe)).Frames.Select(frame => (Vector2)frame);

        Assert.True(StrengthAt(strong) > 2 * StrengthAt(weak), $"{StrengthAt(strong)} against {StrengthAt(weak)}");

        // Turns each left sample by the angle that the frequency has reached at its time and adds
        // them up: a tone at that frequency adds in one direction, while others largely cancel
        // out.
        double StrengthAt(double hertz) => frames
            .Select((frame, i) => Complex.FromPolarCoordinates(frame.X, Math.Tau * hertz * i / Recording.FramesPerSecond))
            .Aggregate(Complex.Add).Magnitude;
    }
}
