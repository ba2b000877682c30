/*
 * Plays the whole game through StoryGame, from booting and going offline to choices, captions,
 * checkpoints, coins and mistakes in a screenplay. A typical test hands Perform a few steps of
 * script, lets time pass through the session, presses buttons with the hand and reads the outcome
 * from Hub and Saved. Hub is a static instance, so it has to be read while the test's own game is
 * alive. Scripts end in a step such as stay or fail, because a screenplay that never ends is
 * refused.
 */
using Mittenvale.Game;
using Mittenvale.Platform;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class StoryTests
{
    /// <summary>
    /// Both options stay in the scene, so its state can be read after the choice. The dear one
    /// alone adopts Jerry, which tells the tests which branch ran.
    /// </summary>
    const string PremiumChoice = """
        - choice: [{option: Free, then: [stay]}, {option: Dear, premium: true, then: [{signal: AdoptJerry}, stay]}]
        """;

    static UIManager Hub => StoryGame.Hub;

    /// <summary>
    /// A number below the first episode starts the first, one beyond the last starts the last, and
    /// 5 is taken as it is.
    /// </summary>
    [Theory]
    [InlineData(-3, "1-Born")]
    [InlineData(5, "5-CatGang")]
    [InlineData(99, "40-NewScent")]
    public void The_game_boots_into_the_stored_episode_and_keeps_the_cats_name(int episode, string scene)
    {
        // The preferences are set before the session starts, so they are there when the game
        // boots.
        using var game = new StoryGame(run =>
        {
            run.Preferences.SetInt("EPISODE", episode);
            run.Preferences.SetString("CAT_NAME", "Waffle");
        });

        Assert.Equal((scene, scene, "Waffle"), (game.Run.Scenes.Active.Name, Saved.LastScene, Saved.CatName));
    }

    [Fact]
    public void Offline_the_game_waits_and_then_goes_on_once()
    {
        var network = new Network();
        // Booting would wait for a scene, which cannot come while the network is away.
        using var game = new StoryGame(run => run.Provide<IReachability>(network), boots: false);
        int loads = 0;
        game.Run.Scenes.Loaded += _ => loads++;
        game.Player.PlayUntil(() => Hub.NoInternetScreen.IsRunning);
        // Checking while still offline must not start a load that would be counted below.
        game.Hand.Press("Check");

        network.IsReachable = true;
        // Nothing is pressed once the network is back. The game has to go on by itself or on
        // regaining focus, and with one load between them.
        game.Run.SetFocus(false);
        game.Run.SetFocus(true);
        game.Session.Wait(4);

        Assert.Equal((1, SceneNames.Born), (loads, game.Run.Scenes.Active.Name));
    }

    /// <summary>
    /// The price is 1000, but the balance has to exceed it: 1001 leaves 1, while exactly 1000 is
    /// left untouched and an ad is shown instead.
    /// </summary>
    [Theory]
    [InlineData(1001, 1, false)]
    [InlineData(1000, 1000, true)]
    public void A_premium_choice_costs_coins_or_an_ad(int coins, int coinsLeft, bool showsAd)
    {
        using var game = new StoryGame(run => run.Preferences.SetInt("COINS", coins));
        game.Perform(PremiumChoice);
        game.Session.Wait(4);

        game.Hand.Press("Second");
        if (showsAd) game.Player.WatchAd();
        game.Session.Wait(2);

        Assert.Equal((coinsLeft, true), (Hub.TotalCoins, Saved.HasAdoptedJerry));
    }

    [Fact]
    public void A_choice_settles_once_when_the_other_option_is_picked_before_the_ads_result()
    {
        using var game = new StoryGame();
        game.Perform(PremiumChoice);
        game.Session.Wait(4);
        // A new game has no coins, so the premium option leads to an ad.
        game.Hand.Press("Second");
        game.Session.Wait(6);
        game.Hand.Press("CloseAd");

        // Picked after the ad is closed but before its result has come, so the late result must
        // neither count as a second choice nor adopt Jerry.
        game.Hand.Press("First");
        game.Session.Wait(3);

        Assert.Equal((1, 1, false), (Hub.SceneController!.SelectIndex, Hub.SceneController.CTCounter, Saved.HasAdoptedJerry));
    }

    [Fact]
    public void A_shot_after_a_caption_waits_until_the_caption_has_been_read()
    {
        using var game = new StoryGame();
        game.Perform("""
            - shot: {from: [0, 2, -9], toward: [0, 1, 0]}
            - caption: Meanwhile, far away.
            - shot: {close: cat}
            - cat: Close up.
            - stay
            """);
        game.Session.WaitUntil(() => Hub.SceneText.TInfo.Object.IsOn);
        game.Session.Wait(1.5f);
        // Measured while the caption is up. The wide shot stands at z = -9, more than 7 from the
        // cat; had the close shot cut in early, this would already be small.
        float underTheCaption = FromTheCat();
        game.Player.PlayUntil(() => Hub.SceneController!.SDCounter == 1);
        game.Session.Wait(1);

        Assert.True(underTheCaption > 7 && FromTheCat() < 5, $"{underTheCaption} under the caption, {FromTheCat()} after it");

        float FromTheCat() => Vector3.Distance(
            Camera.OnScreen(game.Run)!.Object.Position, Hub.SceneController!.Object.FindChild("cat")!.Position);
    }

    [Fact]
    public void A_failed_scene_resumes_at_its_checkpoint_with_its_line_its_cast_and_its_camera()
    {
        using var game = new StoryGame();
        // The mood, the first move and the shot come before the checkpoint and must be restored.
        // The move to [2, 0] comes after it and must be undone.
        game.Perform("""
            - {cat: Before., mood: sly}
            - {move: cat, to: [-1.5, 1]}
            - shot: {close: cat}
            - checkpoint
            - cat: After.
            - {move: cat, to: [2, 0]}
            - fail
            """);
        var first = AtTheSecondLine();
        game.Player.PlayUntil(() => Hub.FailedScreen.IsOn);
        game.Hand.Press("Retry");
        // Catches the moment when the scene runs again, the retry has been dealt with and the
        // loading screen is still fading.
        game.Session.WaitUntil(() => Hub.SceneController!.Director.Time > 0 && Hub.LoadingScreen.IsRunning && !RetryController.IsRetry);
        // A new diary counts from the retry on, so 0 lines below means that the first line did not
        // have to be read again.
        game.Player.Diary = new Diary();

        var again = AtTheSecondLine();

        Assert.Equal((0, first.Cat, "sly"), (game.Player.Diary.Lines, again.Cat, again.Mood));
        // The camera may differ by up to 0.3, whereas the cat's place and mood must match exactly.
        Assert.InRange(Vector3.Distance(first.Camera, again.Camera), 0, 0.3f);

        (Vector3 Cat, string Mood, Vector3 Camera) AtTheSecondLine()
        {
            // SDCounter counts the lines begun, so 2 is the line after the checkpoint. That line
            // holds the story, so the cat has not yet set out on its second move.
            game.Player.PlayUntil(() => Hub.SceneController!.SDCounter == 2);
            game.Session.Wait(2);
            var cat = Hub.SceneController!.Object.FindChild("cat")!;
            return (cat.Position, cat.FindBelow<Face>()!.Mood, Camera.OnScreen(game.Run)!.Object.Position);
        }
    }

    [Fact]
    public void A_retry_of_a_scene_without_a_checkpoint_starts_it_afresh_even_under_the_arrivals_fade()
    {
        using var game = new StoryGame();
        // Set by hand, as a retry would leave it, although the script has no checkpoint to resume
        // from. The flag must be cleared and the first line shown.
        RetryController.IsRetry = true;

        game.Perform("- cat: From the top.\n- stay");
        game.Session.Wait(2);

        Assert.Equal((false, 1), (RetryController.IsRetry, Hub.SceneController!.SDCounter));
    }

    [Fact]
    public void Fast_forward_lasts_until_its_action_ends_and_a_double_tap_skips_no_line()
    {
        using var game = new StoryGame();
        game.Perform("- fast: [{wait: 6}]\n- cat: One.\n- cat: Two.\n- stay");
        var story = Hub.SceneController!;
        game.Hand.Press(Hub.FFBtn);
        Assert.Equal(3, story.Director.Speed);

        // The Next button has grown to nearly full size, so the first line is waiting to be read.
        game.Session.WaitUntil(() => Hub.NextBtnGO.LocalScale.X > 0.9f);
        // Fast forward raised the director's speed to 3, and that is back at 1. Time.Scale is
        // separate and stands at 1.3 while the line is up.
        Assert.Equal((1, 1.3f), (story.Director.Speed, Time.Scale));
        game.Hand.Tap();
        // The first tap moves on to the second line; this one must not carry the story past it.
        game.Hand.Tap();
        game.Session.Wait(5);

        Assert.Equal((2, true), (story.SDCounter, story.Director.IsPaused));
    }

    /// <summary>
    /// Fifty letters in 2 seconds make 25 a second. The cases of 4 seconds add 2 for reading.
    /// </summary>
    [Theory]
    [InlineData(NextAction.Paused, 2)] // the Next button as soon as the line is typed
    [InlineData(NextAction.TTC, 4)] // the Next button once there has been time to read it
    [InlineData(NextAction.AutoHide, 4)] // the bubble goes by itself
    public void A_line_of_fifty_letters_types_in_two_seconds_and_then_waits_or_goes(NextAction then, float seconds)
    {
        using var game = new StoryGame();
        game.Perform("- stay");
        var story = Hub.SceneController!;
        var bubble = story.Object.FindBelow<SpeechBubble>()!;
        float shownAt = Time.Now;

        bubble.ShowDialogue(new SpeechData { SpeechBubble = bubble, Dialogue = new string('m', 50), NextAction = then });
        // A bubble that hides itself never pauses the director, so its end is told by Time.Scale
        // returning to 1.
        game.Session.WaitUntil(() => then == NextAction.AutoHide ? Time.Scale == 1 : story.Director.IsPaused);

        Assert.InRange(Time.Now - shownAt, seconds - 0.05f, seconds + 0.05f);
    }

    /// <summary>
    /// The mark on the key makes the caption go by itself. It must not spoil the lookup, so both
    /// cases expect the text of the plain key.
    /// </summary>
    [Theory]
    [InlineData("General_167", true)]
    [InlineData("General_167" + InSceneText.HideMark, false)]
    public void A_caption_shows_the_text_of_its_key_and_goes_by_itself_only_when_marked(string key, bool stays)
    {
        using var game = new StoryGame();
        game.Perform("- stay");

        Hub.SceneText.ShowText(key);
        game.Session.Wait(1);
        // Read now, because a marked caption is gone by the time of the check.
        string shown = Hub.SceneText.TInfo.Text;
        game.Session.Wait(4);

        Assert.Equal((LocalizationManager.GetText("General_167"), stays), (shown, Hub.SceneText.IsRunning));
    }

    [Fact]
    public void Coins_show_when_they_have_flown_in_and_a_charge_beyond_the_balance_is_dropped()
    {
        using var game = new StoryGame();
        Hub.UpdateCoins(30);
        Hub.UpdateCoins(-50);
        // The balance changes at once, while the label waits for the coins to arrive. The charge
        // of 50 against 30 is dropped whole, not cut down to leave 0.
        Assert.Equal(("0", 30, 30), (Hub.TCoins.Text, Hub.TotalCoins, Hub.EpisodeCoins));

        game.Session.Wait(2.1f);
        Assert.Equal("30", Hub.TCoins.Text);
    }

    [Fact]
    public void A_game_holds_the_story_opens_again_after_a_miss_and_rejoins_after_a_win()
    {
        using var game = new StoryGame();
        game.Perform("""
            - open: {name: Game, TossGame: {}}
              timelines: {missed: [{wait: 1}, again], won: [close]}
            - cat: Caught it.
            - stay
            """);
        var story = Hub.SceneController!;
        var toss = story.Object.FindBelow<TossGame>()!;
        game.Session.Wait(3);
        // The test starts the timeline that a real game would start on a miss. It waits a second
        // and opens the game again, hence two openings and still no line spoken.
        story.StartDirector(toss.Missed);
        game.Session.Wait(3);
        Assert.Equal((2, 0), (toss.Openings, story.SDCounter));

        // This timeline closes the game, which lets the story go on to the cat's line.
        story.StartDirector(toss.Won);
        game.Session.Wait(1);

        Assert.Equal((true, false), (story.Object.FindBelow<SpeechBubble>()!.IsRunning, toss.IsRunning));
    }

    [Theory]
    [InlineData("- jeny: Hello.", "'jeny'")]
    [InlineData("- {cat: Hello., act: juggle}", "'juggle'")]
    [InlineData("- {cat: Hello., mood: smug}", "'smug'")]
    [InlineData("- signal: PlayConfeti", "'PlayConfeti'")]
    [InlineData("- {move: cat, to: moon}", "'moon'")]
    [InlineData("- goto: 99-Nowhere", "'99-Nowhere'")]
    [InlineData("- quiz: nowhere", "quiz/nowhere")]
    [InlineData("- choice: [{option: A, premium: true}, {option: B, premium: true}]", "free")]
    [InlineData("- wait: 1", "never ends")]
    public void A_mistake_in_a_screenplay_names_its_file_and_line(string step, string complaint)
    {
        using var game = new StoryGame(boots: false);
        var screenplay = new Screenplay("Test", ContentNode.Parse("test.yaml", $"set: garden\ncast: {{cat: left}}\nscript:\n{step}"));

        // The scene's root is switched off, and the mistake must come out while building, before
        // anything is played.
        var error = Assert.Throws<ContentException>(() => Staging.Build(screenplay, new SceneObject("Scene", isOn: false)));

        Assert.StartsWith("test.yaml:4:", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    /// <summary>
    /// A game with no play of its own: the test starts its timelines, and Openings counts how often
    /// it was enabled.
    /// </summary>
    sealed class TossGame : Component
    {
        public Timeline Missed { get; } = new();
        public Timeline Won { get; } = new();
        public int Openings { get; private set; }

        protected override void OnEnabled() => Openings++;
    }
}
