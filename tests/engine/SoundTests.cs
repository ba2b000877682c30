/*
 * Checks how a written recipe becomes a Sound, how mistakes in it are reported, and when a
 * SoundChannel plays. The recipe tests go through Load, which writes the text to a temporary
 * tune.yaml and reads it back as content; the channel test uses shipped content and listens to the
 * run's audio.
 */
namespace Mittenvale.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Notes_follow_the_tempo_through_holds_rests_chords_and_patterns()
    {
        var sound = Load("""
            tempo: 120
            bar: 2
            patterns: {tune: A4 - . Bb3+C#5/mi |}
            voices: [{wave: sine, step: 0.5, notes: tune*2 ., accents: [1, 0.5]}]
            """);

        // At tempo 120 a beat lasts 0.5 s and a half-beat step 0.25 s. The tune has four steps, so
        // twice the tune and one rest give 2 * 1 + 0.25 = 2.25 s.
        Assert.Equal(2.25f, sound.Seconds);
        Assert.Equal(
            ["0 0.5 440 1 ", "0.75 0.25 233 0.5 mi", "0.75 0.25 554 0.5 mi", "1 0.5 440 1 "],
            sound.Voices[0].Notes.Take(4).Select(note => $"{note.Start} {note.Seconds} {note.Hertz:F0} {note.Strength} {note.Syllable}"));
    }

    [Theory]
    [InlineData("voices: [{wave: kazoo, notes: C4}]", "'kazoo' is not one of")]
    [InlineData("voices: [{wave: sine, notes: C4, glid: 2}]", "'glid' is not one of")]
    [InlineData("voices: [{wave: sine, notes: C4 H4}]", "'H4' is neither")]
    [InlineData("voices: [{wave: sine, notes: C4/purr}]", "'purr' has letters")]
    [InlineData("voices: [{wave: sine, notes: C4 . -}]", "'-' has no note")]
    [InlineData("voices: [{wave: sine, notes: C4*4 | C4*3 |}]", "bar 2 is not 4 beats")]
    [InlineData("voices: [{wave: sine, notes: C4, attack: 0}]", "'attack' must be from")]
    [InlineData("{patterns: {round: C4 round}, voices: [{wave: sine, notes: round}]}", "the pattern 'round' contains itself")]
    [InlineData("use: tune", "'tune' uses itself")]
    [InlineData("use: nothing", "there is no content file 'nothing.yaml'")]
    public void A_mistake_in_a_recipe_is_named_with_its_file_and_line(string recipe, string problem) =>
        Assert.StartsWith($"tune.yaml:2: {problem}", Assert.Throws<ContentException>(() => Load($"# A tune\n{recipe}")).Message);

    [Fact]
    public void A_channel_plays_a_variant_whenever_it_is_switched_on_and_nothing_while_off()
    {
        using var game = new TestRun();
        List<Sound> heard = [];
        // Must be subscribed before Instantiate, which already plays the first sound.
        game.Run.Audio.Played += heard.Add;

        var speaker = game.Instantiate("SoundChannel: {clip: {use: sounds/babble, with: {pitch: 12}}, playWhenEnabled: true}");
        speaker.SwitchOff();
        speaker.Get<SoundChannel>().Play();
        speaker.SwitchOn();

        Assert.Equal(2, heard.Count);
        // Twelve semitones are an octave, hence twice the frequency.
        Assert.Equal(game.Run.Content.Load<Sound>("sounds/babble").Voices[0].Notes[0].Hertz * 2, heard[0].Voices[0].Notes[0].Hertz, 0.01f);
    }

    static Sound Load(string recipe)
    {
        using var folder = new TemporaryFolder();
        return TestContent.Of(folder, ("tune.yaml", recipe)).Load<Sound>("tune");
    }
}
