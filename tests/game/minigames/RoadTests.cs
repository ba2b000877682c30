/*
 * Tests the games that are played with one stroke or tap: cutting, unlocking, braking, slow motion
 * and kicking. Each test writes a short script of what to play, picks a stage for it, and then
 * sends strokes of one fixed length through the hand. It checks whether the game is still running,
 * what the story's director is doing and what was paid. Two tests put the slow motion and the kick
 * in one script, because the first hands over to the second while a finger or a changed speed is
 * still in play.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class RoadTests
{
    /// <summary>
    /// One length serves all four directions, so that strokes differ in nothing but where they
    /// point.
    /// </summary>
    const float Stroke = 300;

    /// <summary>How far the van slides on once the brake is on.</summary>
    const float VanSkid = 1.2f;

    /// <summary>The kick's bouncing wheel, a second and a half of the story, at a twentieth of its pace.</summary>
    const float SecondsOfTheSlowedRun = 40;

    /// <summary>
    /// Up is positive Y, as screen positions are measured here.
    /// </summary>
    static readonly Vector2 Up = new(0, Stroke), Down = new(0, -Stroke), Left = new(-Stroke, 0), Right = new(Stroke, 0);

    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// A name that is no direction gives a zero vector, which is how "tap" becomes a press that
    /// travels nowhere.
    /// </summary>
    static Vector2 Way(string name) => name switch
    {
        "up" => Up,
        "down" => Down,
        "left" => Left,
        "right" => Right,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// The flag turns the cut: without it the stroke right is wanted and pays 100, with it the
    /// stroke down is wanted and pays nothing. The other rows send a wrong stroke or a tap, which
    /// must leave the game open.
    /// </summary>
    [Theory]
    [InlineData(false, "right", false, 100)]
    [InlineData(false, "down", true, 0)]
    [InlineData(false, "tap", true, 0)]
    [InlineData(true, "down", false, 0)]
    [InlineData(true, "right", true, 0)]
    [InlineData(true, "tap", true, 0)]
    public void Only_the_stroke_that_the_fish_asks_for_cuts_it_and_only_the_stroke_across_pays(
        bool vertical, string stroke, bool staysOpen, int coins)
    {
        // Doubled braces stand for literal ones, so the first row yields {vertical: False} in the
        // script.
        using var game = new MiniGameRun($"- play: CutFishGame\n  with: {{vertical: {vertical}}}\n- stay", stage: StoryGame.In("cafe"));
        var cutting = game.Open<CutFishGame>();

        game.Swipe(Way(stroke));
        game.Session.Wait(0.5f);

        // One expected value serves twice, because the story must stay paused exactly as long as
        // the game is open.
        Assert.Equal((staysOpen, staysOpen, coins), (cutting.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }

    [Fact]
    public void The_bolt_opens_to_a_stroke_up_and_then_one_left_and_gives_the_story_its_camera_back()
    {
        using var game = new MiniGameRun("- play: UnlockWindowGame\n- stay", stage: StoryGame.In("alley"));
        var window = game.Open<UnlockWindowGame>();
        Assert.False(window.GameCamera!.IsOn);

        // The left stroke comes too early and the second stroke up is one too many. If order did
        // not matter, these three would already open the window, so the game must still be running
        // and unpaid after them.
        game.Swipe(Left);
        game.Swipe(Up);
        game.Swipe(Up);
        game.Session.Wait(1);
        Assert.Equal((true, 0), (window.IsRunning, Hub.TotalCoins));

        game.Swipe(Left);
        game.Session.Wait(1.5f);
        Assert.Equal((false, 100, true, false), (window.IsRunning, Hub.TotalCoins, window.GameCamera.IsOn, game.Scene.Director.IsPaused));
    }

    /// <summary>A stroke that begins while the knob is still turning is measured from where it began, not from the last.</summary>
    [Fact]
    public void A_stroke_left_begun_while_the_bolt_turns_draws_it_back()
    {
        using var game = new MiniGameRun("- play: UnlockWindowGame\n- stay", stage: StoryGame.In("alley"));
        var window = game.Open<UnlockWindowGame>();
        game.Swipe(Up);

        // The finger lands 600 to the right of Hand.Scenery and rests while the bolt turns. After
        // the stroke it is still 300 to the right of that point, so only a measure from its own
        // start makes this a stroke left.
        var start = Hand.Scenery + 2 * Right;
        game.Hand.Down(start);
        game.Session.Wait(1);
        game.Hand.SlideTo(start + Left);
        game.Hand.Up();
        game.Session.Wait(1.5f);
        Assert.Equal((false, 100), (window.IsRunning, Hub.TotalCoins));
    }

    [Fact]
    public void The_van_careers_on_while_the_brake_waits_and_a_stroke_right_stops_it_once()
    {
        using var game = new MiniGameRun("- play: CarBrakeGame\n- stay", stage: StoryGame.In("street"));
        var brake = game.Open<CarBrakeGame>();
        game.Session.Wait(1);
        // This game does not pause the story, so the director's time must keep growing while wrong
        // input is refused.
        float before = game.Scene.Director.Time;

        game.Swipe(Left);
        game.Hand.Tap();
        game.Session.Wait(0.5f);
        Assert.True(game.Scene.Director.Time > before);
        Assert.Equal((true, 0), (brake.IsRunning, Hub.TotalCoins));

        // The second stroke right falls on a brake that has already been pulled and must not pay
        // again.
        game.Swipe(Right);
        game.Swipe(Right);
        game.Session.Wait(1);
        Assert.Equal(100, brake.BrakeSM.BlendWeights[0]);
        game.Session.Wait(2);
        // Finishing by hand after the game has closed checks the same rule from the code side: the
        // total stays at 100.
        brake.FinishGame(true);

        Assert.Equal((false, 100, false), (brake.IsRunning, Hub.TotalCoins, brake.CarBottomGO.IsOn));
        Assert.Equal((brake.NextClip, true), (game.Scene.Director.Timeline, brake.GameCamera!.IsOn));

        // Once stopped, the van stays stopped: what the story did while the game ran is not played again.
        var van = game.Scene.Object.Tree().First(part => part.Name == "van");
        // The lower bound matters as much as the upper: a van set back behind this point would
        // mean that the story had been replayed.
        float stoppedAt = van.Position.X;
        game.Session.Wait(4);
        Assert.InRange(van.Position.X, stoppedAt, stoppedAt + VanSkid);
    }

    /// <summary>
    /// Only a watched ad closes the game. The coins stay at 0 in all three rows, although the
    /// stroke itself would have paid 100.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skipped_brake_plays_the_stop_without_coins_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        using var game = new MiniGameRun("- play: CarBrakeGame\n- stay", stage: StoryGame.In("street"));
        var brake = game.Open<CarBrakeGame>();

        game.Skip(answer);

        Assert.Equal((staysOpen, 0), (brake.IsRunning, Hub.TotalCoins));
        // Comparing two booleans covers both outcomes: the next clip has to be playing after a
        // paid skip and must not be playing otherwise.
        Assert.Equal(!staysOpen, game.Scene.Director.Timeline == brake.NextClip);
    }

    [Fact]
    public void The_tyre_crawls_in_slow_motion_without_pausing_until_a_tap()
    {
        using var game = new MiniGameRun("- play: TyreStopGame\n- stay", stage: StoryGame.In("street"));
        var slowMotion = game.Open<TyreStopGame>();
        // The story runs at a twentieth of its speed but is not paused, so a check of the pause
        // alone would miss this state.
        Assert.Equal((0.05f, false), (game.Scene.Director.Speed, game.Scene.Director.IsPaused));

        game.Hand.Tap();

        Assert.Equal((false, 1f, 0), (slowMotion.IsRunning, game.Scene.Director.Speed, Hub.TotalCoins));
    }

    [Fact]
    public void A_kick_on_its_own_takes_any_release_and_pays_nothing()
    {
        using var game = new MiniGameRun("- play: CatKickGame\n- stay", stage: StoryGame.In("street"));
        var kick = game.Open<CatKickGame>();
        Assert.True(game.Scene.Director.IsPaused);

        // A tap has no direction, so this shows that the kick asks for a release and not for a
        // stroke.
        game.Hand.Tap();

        Assert.Equal((false, false, 0), (kick.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }

    /// <summary>The tap that ends the slow motion opens the kick while the finger is still down: letting go is no kick yet.</summary>
    [Fact]
    public void The_tap_that_stops_the_slow_motion_does_not_kick_as_well()
    {
        const float SecondsOfATap = 0.15f;
        using var game = new MiniGameRun("- play: TyreStopGame\n- play: CatKickGame\n- stay", stage: StoryGame.In("street"));
        game.Open<TyreStopGame>();

        // Only the press is sent here, because opening the kick has to happen before the finger
        // lifts.
        game.Hand.Down(Hand.Scenery);
        var kick = game.Open<CatKickGame>();
        game.Hand.Wait(SecondsOfATap);
        game.Hand.Up();
        Assert.Equal((true, true), (kick.IsRunning, Hub.Tutorial.LeftTut.IsRunning));

        // A complete press and release does kick, so the earlier release was ignored because its
        // press came before the kick opened.
        game.Hand.Tap();
        Assert.False(kick.IsRunning);
    }

    [Fact]
    public void A_kick_closes_the_slow_motion_that_its_scene_names_and_restores_the_pace()
    {
        // The kick finds the slow motion by the name given under open, so "Tyre stop" must read
        // the same in both places. The closing quotes set the indentation that is stripped from
        // each line.
        const string Script = """
            - open:
                name: Tyre stop
                TyreStopGame: {sceneController: Story, UIGO: Overlay}
                children: [{use: minigames/parts/overlay}]
              running: true
            - play: CatKickGame
              with: {tyreStop: Tyre stop}
            - stay
            """;
        using var game = new MiniGameRun(Script, stage: StoryGame.In("street"));
        var slowMotion = game.Open<TyreStopGame>();
        // At a speed of 0.05, one and a half seconds of story take 1.5 / 0.05 = 30 seconds, so the
        // limit of 40 leaves ten to spare.
        game.Session.WaitUntil(() => game.Find<CatKickGame>() is not null, seconds: SecondsOfTheSlowedRun);

        // No finger was used, so the kick itself must have closed the game, its overlay and its
        // tap hint, and set the speed back to 1.
        Assert.Equal((false, false, false), (slowMotion.IsRunning, slowMotion.UIGO.IsOn, Hub.Tutorial.tapTapTut.IsOn));
        Assert.Equal((1f, true), (game.Scene.Director.Speed, Hub.Tutorial.LeftTut.IsRunning));
    }
}
