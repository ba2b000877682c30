/*
 * Plays ChaseOutGame and four one-swipe games through MiniGameRun, whose script opens the named
 * game and then stays. A test opens its game, sends swipes or taps, lets session time pass, and
 * then compares sizes, IsRunning and the coins in Hub. Way turns a direction into a swipe vector
 * and Size reads a scale, so outcomes compare as plain numbers. Timing is part of the tests: a
 * wait lets a pounce or the cross finish, and a missing wait means the next input is meant to land
 * in the middle of one.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;
using static Mittenvale.Game.SwipeDirection;

namespace Mittenvale.Tests;

public sealed class ChaseTests
{
    const float Reach = 300;

    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// The switch binds tighter than the product, so the chosen unit vector is scaled: Down gives
    /// (0, -300). Y grows upwards, and the discard arm takes Up.
    /// </summary>
    static Vector2 Way(SwipeDirection direction) => Reach * direction switch
    {
        Left => -Vector2.UnitX,
        Right => Vector2.UnitX,
        Down => -Vector2.UnitY,
        _ => Vector2.UnitY,
    };

    /// <summary>
    /// Two seconds let the pounce end. A swipe sent sooner would be ignored, as the pouncing test
    /// below shows, so the steps of a chase must go through here or wait by themselves.
    /// </summary>
    static void SwipeAndWait(MiniGameRun game, SwipeDirection direction)
    {
        game.Swipe(Way(direction));
        game.Session.Wait(2);
    }

    /// <summary>
    /// The rats want Down, Left and Down, in that order. A caught rat shrinks to 0 while the next
    /// one still stands at 1.
    /// </summary>
    [Fact]
    public void Each_rat_is_caught_by_a_swipe_towards_it_and_the_last_pays_once_and_lets_the_story_on()
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();
        var cat = chase.CatAnim.Object;

        // Over the hint's hand, which shows the way and must not stand in it.
        game.Swipe(Way(Down), from: Screen.Center - new Vector2(0, 300));
        game.Session.Wait(2);
        Assert.Equal((0f, 1f, 1.2f), (Size(chase.Rats[0]), Size(chase.Rats[1]), Size(cat)));
        Assert.Equal(chase.Rats[0].LocalPosition.X, cat.LocalPosition.X, 2);

        SwipeAndWait(game, Left);
        SwipeAndWait(game, Down);
        Assert.Equal((false, 100), (chase.IsRunning, Hub.TotalCoins));
        Assert.True(chase.MainCam.IsOn);

        // By now the cat is back from 1.2 to 1 and the last rat is switched off. The claim that
        // follows comes after the catch has paid, so the total must stay at 100.
        game.Session.Wait(4);
        Assert.Equal((1f, false), (Size(cat), chase.Rats[2].IsOn));
        chase.OnClaim(true);
        Assert.Equal(100, Hub.TotalCoins);
    }

    [Theory]
    [InlineData(Up)]
    [InlineData(Left)]
    [InlineData(Right)]
    [InlineData(null)]
    public void A_wrong_way_or_a_tap_shows_the_cross_and_leaves_the_rat_where_it_is(SwipeDirection? direction)
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();

        // A null direction stands for a tap without any movement, which has to count as a wrong
        // answer too.
        if (direction is { } way) game.Swipe(Way(way));
        else game.Hand.Tap();

        // Read before any waiting, because two seconds later the cross has already shrunk back to
        // 0.
        Assert.True(chase.CrossSign.IsTweening);
        game.Session.Wait(2);
        Assert.Equal((true, 1f, 0f), (chase.IsRunning, Size(chase.Rats[0]), Size(chase.CrossSign)));

        // The right swipe still catches the first rat, so the wrong one neither used up the turn
        // nor blocked the game.
        SwipeAndWait(game, Down);
        Assert.Equal(0, Size(chase.Rats[0]));
    }

    [Fact]
    public void A_second_wrong_way_while_the_cross_swells_leaves_it_to_shrink_on_time()
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();

        game.Swipe(Way(Up));
        game.Session.Wait(0.5f);
        game.Swipe(Way(Right));
        // About 1.1 seconds have now passed since the first wrong swipe but 0.6 since the second,
        // so the cross has to keep the time of the first.
        game.Session.Wait(0.6f);

        Assert.Equal((false, 0f), (chase.CrossSign.IsTweening, Size(chase.CrossSign)));
    }

    [Fact]
    public void Swipes_while_the_cat_pounces_are_ignored()
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();

        game.Swipe(Way(Down));
        // Left and Down are just what the second and third rats want. Were they stored up during
        // the pounce instead of dropped, those rats would be at 0 below.
        game.Swipe(Way(Left));
        game.Swipe(Way(Down));
        game.Session.Wait(3);

        Assert.Equal((0f, 1f, 1f), (Size(chase.Rats[0]), Size(chase.Rats[1]), Size(chase.Rats[2])));
        Assert.False(chase.CrossSign.IsTweening);
    }

    [Fact]
    public void A_swipe_that_begins_while_the_cat_eats_is_measured_from_its_own_start()
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();
        game.Swipe(Way(Down));
        game.Session.Wait(1.2f);

        // The finger lands 600 to the right of Hand.Scenery and slides 300 left, ending still 300
        // to the right of it. Measured from Hand.Scenery this would look like a swipe to the
        // right; measured from its own start it goes left and catches the second rat.
        var start = Hand.Scenery + Way(Right) * 2;
        game.Hand.Down(start);
        game.Hand.SlideTo(start + Way(Left), seconds: 0.6f);
        game.Hand.Up();
        game.Session.Wait(2);

        Assert.Equal((0f, false), (Size(chase.Rats[1]), chase.CrossSign.IsTweening));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skip_clears_the_cellar_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();

        game.Skip(answer);

        Assert.Equal((staysOpen, !staysOpen, 0), (chase.IsRunning, chase.MainCam.IsOn, Hub.TotalCoins));
    }

    /// <summary>
    /// A press on the button is also a touch without movement, which elsewhere on the screen brings
    /// up the cross.
    /// </summary>
    [Fact]
    public void Pressing_the_skip_button_is_no_wrong_way()
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();

        game.Hand.Press("Skip");

        Assert.False(chase.CrossSign.IsTweening);
    }

    [Fact]
    public void A_skip_during_the_last_pounce_pays_nothing_when_the_rat_is_caught()
    {
        using var game = new MiniGameRun("- play: ChaseOutGame\n- stay");
        var chase = game.Open<ChaseOutGame>();
        SwipeAndWait(game, Down);
        SwipeAndWait(game, Left);

        // No wait may come between this swipe and the claim: the catch would pay 100 first. The
        // three seconds afterwards give the pounce time to end on a game that is already closed.
        game.Swipe(Way(Down));
        chase.OnClaim(true);
        game.Session.Wait(3);

        Assert.Equal((false, 0), (chase.IsRunning, Hub.TotalCoins));
    }

    public static TheoryData<string, SwipeDirection> OneSwipe => new()
    {
        { nameof(SwipeRightGame), Right },
        { nameof(SwipeLeftGame), Left },
        { nameof(SwipeUpGame), Up },
        { nameof(SwipeDownGame), Down },
    };

    [Theory]
    [MemberData(nameof(OneSwipe))]
    public void A_one_swipe_game_passes_over_taps_and_other_ways_and_pays_once_for_its_own(string name, SwipeDirection wanted)
    {
        using var game = new MiniGameRun($"- play: {name}\n- stay");
        // All four games open as OneSwipeGame, so one test body serves them.
        var swiping = game.Open<OneSwipeGame>();
        Assert.True(game.Scene.Director.IsPaused);

        game.Hand.Tap();
        // Swipe.Goes does the sorting instead of a plain comparison, so the ways sent here are
        // those that this rule does not count as the wanted one.
        foreach (var other in Enum.GetValues<SwipeDirection>().Where(way => !Swipe.Goes(Way(way), wanted))) game.Swipe(Way(other));
        Assert.Equal((true, 0), (swiping.IsRunning, Hub.TotalCoins));

        game.Swipe(Way(wanted));
        // The game has closed on the swipe before, so a second one must leave the total at 100,
        // not 200.
        game.Swipe(Way(wanted));
        Assert.Equal((false, false, 100), (swiping.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }

    [Fact]
    public void Both_swipes_show_their_hint_in_the_players_language_though_the_down_swipe_writes_it_as_the_scene_did()
    {
        using (var game = new MiniGameRun("- play: SwipeUpGame\n- stay"))
            Assert.Equal(LocalizationManager.GetText("Game_LiftTheCrate"), game.Open<SwipeUpGame>().TTut.Text);
        using (var game = new MiniGameRun("- play: SwipeDownGame\n  with: {text: Ring it!}\n- stay"))
        {
            var swiping = game.Open<SwipeDownGame>();
            // Two labels are involved: TTut holds the text from the script but is inactive, and
            // the one beside LocalizationUIText is what the player sees.
            var shown = swiping.UIGO.FindBelow<LocalizationUIText>()!.Object.Get<Label>();
            Assert.Equal(("Ring it!", false), (swiping.TTut.Text, swiping.TTut.Object.IsActive));
            Assert.Equal((LocalizationManager.GetText("Game_SwipeToRing"), true), (shown.Text, shown.Object.IsActive));
        }
    }

    /// <summary>
    /// Rounding lets the end of a tween be compared exactly inside a tuple: 0.996 reads as 1 and
    /// 0.004 as 0.
    /// </summary>
    static float Size(SceneObject thing) => MathF.Round(thing.LocalScale.X, 2);
}
