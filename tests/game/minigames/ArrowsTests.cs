/*
 * Tests the mini-games in which a tap has to catch a sweeping arrow or paw inside a green zone.
 * Each test opens one from a short script in a MiniGameRun, and TapAt puts the arrow at an exact x
 * and taps. The outcome is read from whether the game still runs, the coins in Hub and whether the
 * story's director is paused. The games differ in how wide the green is, whether its bound counts
 * as a hit and what follows a miss.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class ArrowsTests
{
    const string Rooftops = "set: rooftops\ncast: {cat: [0.1, 2.3], duchess: [-0.8, 1.9]}";
    const string Casino = "set: casino\ncast: {cat: [0, 0.9], baron: dealer}";
    const string Alley = "set: alley\ncast: {cat: left, duchess: right, biscuit: [1.4, 1.2]}";

    static UIManager Hub => UIManager.Instance;

    /// <summary>Waits for the arrow to sweep, and taps just as it passes x.</summary>
    static void TapAt(MiniGameRun game, SceneObject arrow, float x)
    {
        // Waiting for the sweep lets calls follow one another, as each holds until the game has
        // set its arrow going again.
        game.Session.WaitUntil(() => arrow.IsActive && arrow.IsTweening);
        // The sweep is stopped first, or it would carry the arrow away from x before the tap is
        // handled.
        arrow.KillTweens();
        arrow.LocalPosition = arrow.LocalPosition with { X = x };
        game.Hand.Tap();
    }

    /// <summary>
    /// The bound of 130 is itself a miss, on either side.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(129, true)]
    [InlineData(130, false)]
    [InlineData(-130, false)]
    public void The_green_zone_pays_once_for_a_tap_strictly_inside_it(float x, bool hits)
    {
        using var game = new MiniGameRun("- play: GreenZoneGame\n- stay", stage: Rooftops);
        var zone = game.Open<GreenZoneGame>();

        TapAt(game, zone.arrow, x);
        Assert.Equal(!hits, zone.wrong.IsTweening);
        // After a hit this second tap must not pay again, so the total stays at 100.
        game.Hand.Tap();
        game.Session.Wait(1);

        Assert.Equal((!hits, hits ? 100 : 0, !hits), (zone.IsRunning, Hub.TotalCoins, game.Scene.Director.IsPaused));
    }

    [Fact]
    public void A_missed_green_zone_keeps_the_arrow_sweeping()
    {
        using var game = new MiniGameRun("- play: GreenZoneGame\n- stay", stage: Rooftops);
        var zone = game.Open<GreenZoneGame>();
        game.Session.WaitUntil(() => zone.arrow.IsTweening);

        // Taps without TapAt, which would stop the sweep that is checked below. The arrow has only
        // just set out and is still outside the green.
        game.Hand.Tap();
        game.Session.Wait(1);

        Assert.Equal((true, true, 0), (zone.IsRunning, zone.arrow.IsTweening, Hub.TotalCoins));
    }

    /// <summary>
    /// The green reaches 170, 110 and 60 to either side on turns 0, 1 and 2, and here the bound
    /// itself is a hit.
    /// </summary>
    [Theory]
    [InlineData(0, 170, true)]
    [InlineData(0, -171, false)]
    [InlineData(1, -110, true)]
    [InlineData(1, 111, false)]
    [InlineData(2, 60, true)]
    [InlineData(2, -60, true)]
    [InlineData(2, 61, false)]
    public void The_casino_green_narrows_by_turn_and_a_tap_on_its_bound_hits(int turn, float x, bool hits)
    {
        using var game = new MiniGameRun("- play: CasinoGreenZoneGame\n- stay", stage: Casino);
        var casino = game.Open<CasinoGreenZoneGame>();
        // Hits in the centre lead up to the turn under test.
        for (int hit = 0; hit < turn; hit++) TapAt(game, casino.Arrow, 0);

        TapAt(game, casino.Arrow, x);
        game.Session.Wait(2.6f);

        Assert.Equal(!hits, casino.retryPopup.IsActive);
    }

    [Fact]
    public void Three_casino_hits_double_a_stake_of_100_to_800_and_the_gain_shows_the_stake_before_it_doubles()
    {
        using var game = new MiniGameRun("- play: CasinoGreenZoneGame\n- stay", stage: Casino);
        var casino = game.Open<CasinoGreenZoneGame>();

        TapAt(game, casino.Arrow, 0);
        game.Session.Wait(2.6f);
        // The first hit turns 100 into 200, and the gain shown is the 100 from before the
        // doubling.
        Assert.Equal(("+100", "200", 1), (casino.tAddCash.Text, casino.tCash.Text, casino.Turn));
        // The green starts at a scale of 3 and loses 1 with the first hit.
        Assert.Equal(new Vector3(2, 1, 1), casino.GreenZone.LocalScale);

        TapAt(game, casino.Arrow, 0);
        TapAt(game, casino.Arrow, 0);
        game.Session.Wait(3);

        // The stake goes 100, 200, 400, 800, and is paid out when the third hit closes the game.
        Assert.Equal((false, false, 800), (casino.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }

    /// <summary>
    /// With 1000 coins and one hit the stake is 200, so 1000 + 200 - 50 = 1150. With 30 coins the
    /// 50 cannot be covered and is not taken at all: 30 + 200 = 230.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1050)]
    [InlineData(1, 1000, 1150)]
    [InlineData(2, 1000, 1350)]
    [InlineData(1, 30, 230)]
    public void Cashing_out_after_a_miss_pays_the_stake_as_it_stands_less_50_that_the_balance_covers(int turn, int coins, int balance)
    {
        using var game = new MiniGameRun("- play: CasinoGreenZoneGame\n- stay", coins, Casino);
        var casino = game.Open<CasinoGreenZoneGame>();
        for (int hit = 0; hit < turn; hit++) TapAt(game, casino.Arrow, 0);
        // 250 lies beyond even the widest green, so this misses on any turn.
        TapAt(game, casino.Arrow, 250);

        game.Hand.Press("BtnNo");
        game.Session.Wait(1);

        Assert.Equal((false, false, balance), (casino.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }

    [Fact]
    public void Trying_the_casino_again_restores_the_widest_green_and_a_stake_of_100()
    {
        using var game = new MiniGameRun("- play: CasinoGreenZoneGame\n- stay", 1000, Casino);
        var casino = game.Open<CasinoGreenZoneGame>();
        TapAt(game, casino.Arrow, 0);
        TapAt(game, casino.Arrow, 0);
        TapAt(game, casino.Arrow, -250);

        game.Hand.Press("BtnYes");
        Assert.Equal((100, "100", 0, new Vector3(3, 1, 1)), (casino.Cash, casino.tCash.Text, casino.Turn, casino.GreenZone.LocalScale));

        for (int hit = 0; hit < CasinoGreenZoneGame.Turns; hit++) TapAt(game, casino.Arrow, 0);
        game.Session.Wait(3);
        // Trying again costs 50 once, and the three hits then bring the full 800.
        Assert.Equal((false, 1000 - 50 + 800), (casino.IsRunning, Hub.TotalCoins));
    }

    /// <summary>
    /// The green reaches 30 to either side for each try: 30 on the first, 90 on the third and 150
    /// on the fifth, where it stops growing. The bound itself misses.
    /// </summary>
    [Theory]
    [InlineData(0, 29, true)]
    [InlineData(0, 30, false)]
    [InlineData(2, -89, true)]
    [InlineData(2, 90, false)]
    [InlineData(4, 149, true)]
    [InlineData(5, 149, true)]
    [InlineData(5, -150, false)]
    public void Each_miss_widens_the_gangs_green_up_to_five_tries_and_its_bound_misses(int misses, float x, bool hits)
    {
        using var game = new MiniGameRun("- play: CatgangFight\n- stay", stage: Alley);
        var fight = game.Open<CatgangFight>();
        // 220 is outside the green at its widest.
        for (int miss = 0; miss < misses; miss++) TapAt(game, fight.ArrowRT, 220);
        // Two misses make this the third try, with the green at a scale of 1.5. Five misses would
        // make six, which is held at 5.
        int tries = Math.Min(misses + 1, 5);
        game.Session.WaitUntil(() => fight.ArrowRT.IsTweening);
        Assert.Equal((tries, tries * 0.5f), (fight.TrielCount, fight.GreenArea.LocalScale.X));

        TapAt(game, fight.ArrowRT, x);
        game.Session.Wait(1);

        Assert.Equal((!hits, hits ? 100 : 0), (fight.IsRunning, Hub.TotalCoins));
        Assert.False(fight.Hand.IsActive);
        if (!hits) Assert.Equal(Math.Min(tries + 1, 5), fight.TrielCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-129, true)]
    [InlineData(130, false)]
    public void A_high_five_within_the_window_pays_and_a_miss_sweeps_the_paw_again(float x, bool hits)
    {
        using var game = new MiniGameRun("- play: HighfiveGame\n- stay", stage: Alley);
        var highfive = game.Open<HighfiveGame>();

        TapAt(game, highfive.HandArrow, x);
        game.Session.Wait(2);
        Assert.Equal((!hits, hits ? 100 : 0), (highfive.IsRunning, Hub.TotalCoins));

        if (hits) return;
        // After a miss the game keeps running but hides its controls for a while; they are back,
        // with the paw sweeping, 1.5 seconds later.
        Assert.False(highfive.UIGO.IsActive);
        game.Session.Wait(1.5f);
        Assert.True(highfive.UIGO.IsActive && highfive.HandArrow.IsTweening);
    }

    [Theory]
    [InlineData(129, true)]
    [InlineData(-130, false)]
    [InlineData(130, false)]
    public void A_flyboard_rise_needs_a_tap_strictly_inside_the_green(float x, bool hits)
    {
        using var game = new MiniGameRun("- play: FlyboardGame\n- stay");
        var flyboard = game.Open<FlyboardGame>();

        TapAt(game, flyboard.arrow, x);
        game.Session.Wait(0.5f);

        // A hit hides the controls and keeps the game open for the next rise, whereas a miss
        // closes it.
        Assert.Equal((hits ? 1 : 0, false, hits), (flyboard.Count, flyboard.UIGO.IsActive, flyboard.IsRunning));
    }

    [Fact]
    public void Three_flyboard_rises_hold_the_story_between_them_and_pay_nothing()
    {
        using var game = new MiniGameRun("- play: FlyboardGame\n- stay");
        var flyboard = game.Open<FlyboardGame>();

        TapAt(game, flyboard.arrow, 0);
        // The story's director runs on after a rise, although the game is still open. The next
        // TapAt waits until the arrow sweeps again.
        Assert.False(game.Scene.Director.IsPaused);
        TapAt(game, flyboard.arrow, 0);
        TapAt(game, flyboard.arrow, 0);
        game.Session.Wait(1);

        Assert.Equal((3, false, 0), (flyboard.Count, flyboard.IsRunning, Hub.TotalCoins));
    }

    [Fact]
    public void After_a_flyboard_splash_the_scene_opens_it_again_where_it_left_off()
    {
        using var game = new MiniGameRun("- play: FlyboardGame\n- stay");
        var flyboard = game.Open<FlyboardGame>();
        TapAt(game, flyboard.arrow, 0);

        // A miss at 200 closes the game at once, and the scene then opens it again without a tap.
        TapAt(game, flyboard.arrow, 200);
        Assert.False(flyboard.IsRunning);
        game.Session.WaitUntil(() => flyboard.IsRunning && flyboard.arrow.IsTweening);

        // The rise made before the splash still counts, and the story is paused once more for the
        // game.
        Assert.Equal((1, true), (flyboard.Count, game.Scene.Director.IsPaused));
    }
}
