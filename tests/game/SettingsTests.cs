/*
 * Drives the shipped settings screen by tapping its objects by name, and checks the effect on
 * sound, vibration, language and the story's timeline. Player boots a run with the managers and
 * the screen, and records the haptics and sounds that come out of it. Two players given the same
 * data folder, one after the other, stand for two runs of the game, the second starting from the
 * preferences of the first.
 */
using System.Text;
using Mittenvale.Desktop;
using Mittenvale.Game;
using Mittenvale.Platform;

namespace Mittenvale.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void The_switches_take_effect_at_once_and_hold_from_the_start_of_the_next_run()
    {
        using var data = new TemporaryFolder();
        using (var first = new Player(data.Root))
        {
            // The constructor has already applied the stored settings, which must happen without a
            // click or a buzz.
            Assert.Equal((0, 0), (first.Felt.Count, first.SoundsHeard));
            first.Screen.OpenScreen();
            // Two taps switch the sound off and on again, so the volume is back at 1.
            first.Tap("Sound");
            first.Tap("Sound");
            Assert.Equal(1, first.Run.Audio.MasterVolume);
            Assert.Contains(HapticType.MediumImpact, first.Felt);

            // The third tap leaves the sound off, and a single one does the same for vibration.
            // Leaving the block ends the run before the next one reads the folder.
            first.Tap("Sound");
            first.Tap("Vibration");
        }

        using var second = new Player(data.Root);
        Feedback.Button();
        Assert.Equal((0, 0), (second.Run.Audio.MasterVolume, second.Felt.Count));
        // The screen has not been opened in this run, so the marks must come from applying the
        // stored settings.
        Assert.True(second.Screen.NoSoundGO.IsOn && second.Screen.NoHapticGO.IsOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_story_waits_until_the_last_page_is_closed_and_goes_on_only_if_it_was_running(bool wasPaused)
    {
        using var player = new Player();
        var director = player.Screen.Director = new SceneObject("Director").Add<TimelinePlayer>();
        if (wasPaused) director.Pause();

        player.Screen.OpenScreen();
        // The second opening finds the director already paused by the first. Were that taken for
        // the story's own state, closing would leave a running story paused.
        player.Screen.OpenScreen();
        player.Tap("Current language");
        // Closes just the language page, so the settings panel is still up and the story still
        // waits.
        player.Tap("Close");
        Assert.True(director.IsPaused && player.Screen.SettingPanel.IsActive);

        player.Tap("Close");
        Assert.Equal((wasPaused, false), (director.IsPaused, player.Screen.Object.IsOn));
    }

    [Fact]
    public void Each_language_shows_at_once_with_all_its_glyphs_and_only_English_has_voices()
    {
        using var player = new Player();
        using var fonts = new Fonts(player.Run.Journal);
        player.Screen.OpenScreen();
        player.Tap("Current language");

        HashSet<string> titles = [];
        // The id is the button's place in iLang and also the index into Language.Codes and
        // languages, so the three must keep the same order.
        foreach (var (id, button) in player.Screen.iLang.Index())
        {
            player.Tap(button.Object.Name);
            titles.Add(player.Screen.tLangName.Text);
            Assert.Equal(Language.Codes[id], button.Object.FindBelow<Label>()!.Language);
            Assert.Equal(LocalizationManager.GetText("Settings_Language"), player.Find("Title").Get<Label>().Text);
            // Single fails on two matches as well as on none, so the mark must have left the
            // button chosen before.
            Assert.Same(button, player.Screen.iLang.Single(image => image.Sprite == player.Screen.SelectLangSprite));
            Assert.Equal(id == 0 ? 1 : 0, SoundManager.Instance.asVO.Volume);

            // Runes keep a character made of two UTF-16 units whole. Glyph 0 is the one a font
            // gives for a character it lacks.
            var characters = LocalizationManager.Instance.languages[id].KeyValues.Values.SelectMany(text => text.EnumerateRunes());
            Assert.DoesNotContain(characters.Distinct(), (Rune character) => fonts.GlyphOf(character, Language.Codes[id]).Id == 0);
        }
        // The set drops repeats, so a language that left the title unchanged would bring the count
        // below ten.
        Assert.Equal(10, titles.Count);
    }

    /// <summary>
    /// The ten languages have ids 0 to 9, so these lie just past the end and below the start.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(-2)]
    public void A_stored_language_without_a_button_becomes_English_and_no_scene_need_be_bound(int id)
    {
        using var data = new TemporaryFolder();
        data.Write("preferences.json", $$"""{"currentLanguageID": {{id}}}""");
        using var player = new Player(data.Root);

        // No Director has been set on the screen, so opening and closing must manage without a
        // story to pause.
        player.Screen.OpenScreen();
        player.Tap("Close");

        Assert.Equal((0, "Language - English"), (LocalizationManager.currentLanguageID, player.Screen.tLangName.Text));
    }

    /// <summary>Someone with the shipped settings screen before them, and a device in their hands.</summary>
    sealed class Player : IDisposable
    {
        readonly TestRun test;

        public Player(string? dataFolder = null)
        {
            test = new TestRun(dataFolder: dataFolder);
            // Haptics and the sound counter are in place before the scene is built, so that
            // anything played during the build is counted too.
            Run.Provide<IHaptics>(new Hands(Felt));
            Run.Audio.Played += _ => SoundsHeard++;
            var scene = test.Instantiate("children: [{use: managers}, {Canvas: {}, children: [{use: screens/settings}]}]");
            Screen = scene.FindBelow<SettingScreen>()!;
            Screen.ApplyStoredSettings();
        }

        public Run Run => test.Run;
        public SettingScreen Screen { get; }
        public List<HapticType> Felt { get; } = [];
        public int SoundsHeard { get; private set; }

        /// <summary>
        /// Takes the first active match in tree order and throws if there is none, so a hidden
        /// button cannot be tapped by mistake.
        /// </summary>
        public SceneObject Find(string name) => Screen.Object.Tree().First(member => member.IsActive && member.Name == name);

        public void Tap(string name)
        {
            // The time passes before the tap and not after it, so a check that follows Tap sees
            // what happens at once.
            test.Play(0.5f);
            test.Tap(Find(name).ScreenArea.Center);
        }

        public void Dispose() => test.Dispose();
    }

    /// <summary>
    /// Notes the typed haptics alone; the plain vibrations leave no trace in Felt.
    /// </summary>
    sealed class Hands(List<HapticType> felt) : IHaptics
    {
        public void Play(HapticType type) => felt.Add(type);
        public void Initialize() { }
        public void Release() { }
        public void Vibrate() { }
        public void VibrateByDefault() { }
    }
}
