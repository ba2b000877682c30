/*
 * Checks games played by holding a finger down, by tapping or by pressing a shutter. In most of
 * them the story's Director is the measure: it stands paused at one time until the finger acts,
 * and runs on once the game has closed. Play fills the script, OpenGame turns a name into a typed
 * game, and PlayUntilClosed plays it to its end. Around that the tests check when a game pays,
 * what stops it from paying twice, and which touches must not count.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class HoldsTests
{
    const string Script = "- play: {0}\n- stay";

    static UIManager Hub => UIManager.Instance;

    static MiniGameRun Play(string game) => new(string.Format(Script, game));

    /// <summary>Plays a game that the story closes by itself, as a player would, until the story has closed it.</summary>
    static void PlayUntilClosed(MiniGameRun run, Component game)
    {
        // A limit for a story that never closes the game: 200 taps at 0.25 seconds make 50 seconds
        // of waiting before the test fails instead of looping on.
        const int MostTaps = 200;
        const float SecondsBetweenTaps = 0.25f;
        if (game is TapTapGame)
            for (int taps = 0; game.IsRunning; taps++)
            {
                Assert.True(taps < MostTaps, "the story never closed the game");
                run.Hand.Tap();
                run.Session.Wait(SecondsBetweenTaps);
            }
        else
        {
            // One long hold, let go after the game has closed; letting go earlier would stop the
            // story before its end.
            run.Hand.Down(Hand.Scenery);
            run.Session.WaitUntil(() => !game.IsRunning);
            run.Hand.Up();
        }
    }

    /// <summary>
    /// Open needs the type in the code, while the theories can pass on a name. The last arm also
    /// takes names that are not listed, so a new game needs its own arm or it is looked for as
    /// TapTapGame.
    /// </summary>
    static Component OpenGame(MiniGameRun run, string name) => name switch
    {
        nameof(TapHoldGame) => run.Open<TapHoldGame>(),
        nameof(PissGame) => run.Open<PissGame>(),
        nameof(JumpFillGame) => run.Open<JumpFillGame>(),
        _ => run.Open<TapTapGame>(),
    };

    [Theory]
    [InlineData(nameof(TapHoldGame))]
    [InlineData(nameof(PissGame))]
    [InlineData(nameof(TapTapGame))]
    public void A_game_that_the_story_closes_waits_for_the_finger_and_pays_once_when_closed(string name)
    {
        using var run = Play(name);
        var game = OpenGame(run, name);
        float openedAt = run.Scene.Director.Time;
        // Exact equality after a second shows that the story stands still, not merely slowly,
        // until a finger comes down.
        run.Session.Wait(1);
        Assert.Equal(openedAt, run.Scene.Director.Time);

        PlayUntilClosed(run, game);
        run.Session.Wait(1);

        Assert.Equal((false, 100, false), (game.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused));

        // Opened and closed again, it pays again: once for each opening.
        game.Object.SwitchOn();
        game.Object.SwitchOff();
        Assert.Equal(200, Hub.TotalCoins);
    }

    /// <summary>
    /// Unloading the scene ends the game as well, but unlike a closing by the story it must not
    /// pay.
    /// </summary>
    [Theory]
    [InlineData(nameof(TapHoldGame))]
    [InlineData(nameof(PissGame))]
    [InlineData(nameof(TapTapGame))]
    [InlineData(nameof(JumpFillGame))]
    public void A_game_left_open_when_its_scene_is_unloaded_pays_nothing_and_takes_its_hint_along(string name)
    {
        using var run = Play(name);
        OpenGame(run, name);

        run.Scene.CallScene(SceneNames.Snake);
        // Both conditions are needed: the new scene may be active while the loading screen still
        // covers it.
        run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name == SceneNames.Snake && !Hub.LoadingScreen.IsRunning);

        Assert.Equal((0, false), (Hub.TotalCoins, Hub.Tutorial.tapTapTut.IsActive));
    }

    [Fact]
    public void Holding_lets_the_story_creep_on_and_letting_go_stops_it_where_it_is()
    {
        using var run = Play(nameof(TapHoldGame));
        run.Open<TapHoldGame>();

        run.Hold(0.8f);
        float stoppedAt = run.Scene.Director.Time;
        run.Session.Wait(1);

        Assert.True(run.Scene.Director.IsPaused);
        Assert.Equal(stoppedAt, run.Scene.Director.Time);
        // Holding for 0.8 seconds must bring the story to 0.7 at least; the 100 merely leaves the
        // top open.
        Assert.InRange(stoppedAt, 0.7f, 100);
    }

    [Fact]
    public void The_spray_sparkles_only_while_the_finger_is_down_and_the_bar_follows_the_story()
    {
        using var run = Play(nameof(PissGame));
        var marking = run.Open<PissGame>();

        run.Hand.Down(Hand.Scenery);
        run.Session.Wait(1);
        // Read before the finger goes up, because letting go switches the spray off.
        bool sprayWhileHeld = marking.PeePS.IsActive;
        run.Hand.Up();

        Assert.Equal((true, false, true), (sprayWhileHeld, marking.PeePS.IsActive, run.Scene.Director.IsPaused));
        Assert.InRange(marking.Progress.Fill, 0.2f, 0.4f);
    }

    [Fact]
    public void The_marking_signal_and_a_second_call_of_it_pay_once()
    {
        using var run = Play(nameof(PissGame));
        var marking = run.Open<PissGame>();

        // Calls the method directly, without waiting for the story to get there. The second call
        // finds the game finished and must leave the total at 100.
        marking.FinishGame();
        marking.FinishGame();
        run.Session.Wait(0.5f);

        Assert.Equal((100, false, false), (Hub.TotalCoins, marking.PeePS.IsActive, marking.UIGO.IsActive));
    }

    [Fact]
    public void Each_tap_plays_half_a_second_of_the_story()
    {
        using var run = Play(nameof(TapTapGame));
        run.Open<TapTapGame>();
        float before = run.Scene.Director.Time;

        run.Hand.Tap();
        run.Session.Wait(1);

        Assert.True(run.Scene.Director.IsPaused);
        Assert.InRange(run.Scene.Director.Time - before, 0.45f, 0.55f);
    }

    [Theory]
    [InlineData(nameof(TapTapGame))]
    [InlineData(nameof(JumpFillGame))]
    public void A_tap_on_the_coin_counter_is_no_tap_in_the_game(string name)
    {
        var coinCounter = new Vector2(900, 1820);
        using var run = Play(name);
        OpenGame(run, name);
        float openedAt = run.Scene.Director.Time;

        run.Hand.Down(coinCounter);
        // Asked between Down and Up, while the finger is on the counter. It proves that the touch
        // hit the interface, without which the unchanged game below would mean little.
        bool isOverInterface = UIManager.IsPointerOverUIObject();
        run.Hand.Up();
        run.Session.Wait(1);

        Assert.True(isOverInterface);
        // In the tapping game Find gives null, and null > 0 is false, so the same line holds for
        // both games.
        Assert.Equal((openedAt, false), (run.Scene.Director.Time, run.Find<JumpFillGame>()?.Progress.Fill > 0));
    }

    [Theory]
    [InlineData(0.95f, false)] // the bar must be fuller than that
    [InlineData(0.96f, true)]
    public void A_tap_jumps_only_on_a_bar_that_is_nearly_full(float fill, bool jumps)
    {
        using var run = Play(nameof(JumpFillGame));
        var jump = run.Open<JumpFillGame>();

        // Set directly, with the tap right behind it: the bar sinks with time, and a wait here
        // would take 0.96 below the limit.
        jump.Progress.Fill = fill;
        run.Hand.Tap();
        run.Session.Wait(0.1f);

        Assert.Equal((!jumps, jumps ? 100 : 0), (jump.IsRunning, Hub.TotalCoins));
    }

    [Fact]
    public void Taps_lift_the_bar_and_it_sinks_back_between_them()
    {
        using var run = Play(nameof(JumpFillGame));
        var jump = run.Open<JumpFillGame>();

        run.Hand.Tap();
        run.Session.Wait(0.5f);
        float lifted = jump.Progress.Fill;
        run.Session.Wait(1);

        // Half a second after a single tap the bar stands between 0.15 and 0.2, and a second later
        // it is empty, at exactly 0 and not below.
        Assert.InRange(lifted, 0.15f, 0.2f);
        Assert.Equal(0, jump.Progress.Fill);
        Assert.True(run.Scene.Director.IsPaused);
    }

    [Fact]
    public void Tapping_on_fills_the_bar_and_the_jump_pays_once_even_if_a_skip_pays_later()
    {
        using var run = Play(nameof(JumpFillGame));
        var jump = run.Open<JumpFillGame>();

        // A tap every 0.3 seconds or so outruns the sinking, so the bar fills up until a tap jumps
        // and closes the game.
        run.Session.WaitUntil(() =>
        {
            run.Hand.Tap();
            run.Session.Wait(0.3f);
            return !jump.IsRunning;
        });
        // Claims once more after the jump has paid; a second payment would make 200.
        jump.Claim(true);
        run.Session.Wait(1);

        Assert.Equal((100, false), (Hub.TotalCoins, run.Scene.Director.IsPaused));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skipped_jump_goes_on_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        using var run = Play(nameof(JumpFillGame));
        var jump = run.Open<JumpFillGame>();

        run.Skip(answer);

        Assert.Equal((staysOpen, staysOpen, 0), (jump.IsRunning, run.Scene.Director.IsPaused, Hub.TotalCoins));
        // An empty bar shows that pressing the skip button did not count as a tap in the game as
        // well.
        Assert.Equal(0, jump.Progress.Fill);
    }

    [Fact]
    public void The_shutter_flashes_and_two_quick_presses_take_one_paid_photo()
    {
        using var run = Play(nameof(SelfieClickGame));
        var selfie = run.Open<SelfieClickGame>();
        var shutter = run.Hand.Find("Shutter")!;

        run.Hand.Press(shutter);
        run.Hand.Tap(shutter.ScreenArea.Center);
        // The flash fades fast, so its alpha is read 0.05 seconds after the presses, before the
        // long wait that lets the game close.
        run.Session.Wait(0.05f);
        float flash = selfie.Flash.Color.A;
        run.Session.Wait(1);

        Assert.True(flash > 0.3f);
        Assert.Equal((false, 100, false), (selfie.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused));
    }
}
