/*
 * Tests the games in which the cat is moved along: running, crossing, climbing, sneaking,
 * searching and chasing, along with the path follower that carries some of them. Tests often set a
 * distance or a position directly to reach the moment of interest, then let session time pass so
 * that the game reacts in its own frames. Obstacles are switched off where they could spoil a
 * measurement, or placed on the cat where a collision is wanted. Time.Scale is shared by
 * everything that runs, so the tests that touch it also check or restore it. Skips are tried with
 * three ad answers, of which only a watched ad ends the game.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class RunningTests
{
    const string RunScript = "- play: CatRunGame\n- stay";

    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// Uses a bare follower on a straight route along Z, so that distance and Z are the same number
    /// and errors are easy to read.
    /// </summary>
    [Fact]
    public void A_follower_moves_at_its_speed_only_while_it_moves_and_is_picked_up_where_it_stands_by_a_new_shape()
    {
        using var game = new TestRun();
        var root = game.Instantiate("""
            name: Course
            children:
              - {name: Route, SmoothPath: {points: [[0, 0, 0], [0, 0, 10]]}}
              - {name: Runner, PathFollower: {path: Route, speed: 2}}
            """);
        var follower = root.FindBelow<PathFollower>()!;

        game.Step(60);
        Assert.Equal(0, follower.DistanceTravelled);

        // Sixty steps make one second, so speed 2 gives 2 units. The tolerance of 0.05 allows for
        // one step more or less, which is 2 / 60 or about 0.033.
        follower.IsMove = true;
        game.Step(60);
        Assert.Equal(2, follower.DistanceTravelled, 0.05f);
        Near.Equal(new Vector3(0, 0, 2), follower.Object.Position, within: 0.05f);

        // Stood still, the time scale at nought only puts it back where its distance says.
        Time.Scale = 0;
        // The runner is pushed off the route by hand. One step with no time in it must return it
        // to Z 2, which shows that its position comes from the distance and is not added up frame
        // by frame.
        follower.Object.Position = new Vector3(5, 0, 5);
        game.Step();
        Near.Equal(new Vector3(0, 0, 2), follower.Object.Position, within: 0.05f);
        Time.Scale = 1;

        // The path now begins behind it, so the place where it stands lies further along.
        follower.IsMove = false;
        // The runner stands at Z 2 and the new route starts at Z -3, so its distance becomes 2 -
        // (-3) = 5. No step is taken in between: the new value has to be there at once.
        root.FindBelow<SmoothPath>()!.Points = [new(0, 0, -3), new(0, 0, 10)];
        Assert.Equal(5, follower.DistanceTravelled, 0.05f);
    }

    /// <summary>
    /// Progress is (distance - 50) / 36, held between 0 and 1. At 68 that is 18 / 36 = 0.5, while
    /// 40 and 95 lie outside the course and give its two ends.
    /// </summary>
    [Theory]
    [InlineData(40, 0)]
    [InlineData(50, 0)]
    [InlineData(68, 0.5f)]
    [InlineData(86, 1)]
    [InlineData(95, 1)]
    public void The_bar_measures_the_course_from_distance_50_to_86(float distance, float progress)
    {
        using var run = new MiniGameRun(RunScript);
        var game = run.Open<CatRunGame>();
        (game.PathFollower.DistanceTravelled, game.PathFollower.Speed) = (distance, 0);

        // With the speed at nought this hold gives the game frames to update the bar without
        // moving the cat off the distance under test.
        run.Hold(0.1f);

        // The arrow climbs from -280 to 280, so half the course puts it at -280 + 0.5 * 560 = 0.
        const float ArrowFoot = -280, ArrowRise = 560;
        Assert.Equal(progress, game.ProgressBar.Fill, 0.02f);
        Assert.Equal(ArrowFoot + progress * ArrowRise, game.Arrow.LocalPosition.Y, 1f);
    }

    [Fact]
    public void The_cat_runs_only_while_the_finger_is_down_and_not_from_a_press_on_the_skip_button()
    {
        using var run = new MiniGameRun(RunScript);
        var game = run.Open<CatRunGame>();
        // Distances are taken from here because the cat need not start at zero.
        float start = game.PathFollower.DistanceTravelled;

        run.Hold(1);
        float ran = game.PathFollower.DistanceTravelled;
        run.Session.Wait(1);
        // One held second is worth about 3 units. The second check is exact, since the wait after
        // the release must add nothing at all.
        Assert.Equal(3, ran - start, 0.2f);
        Assert.Equal(ran, game.PathFollower.DistanceTravelled);

        // The finger stays down on the button for a full second, long enough for a cat that took
        // any press as its own to run about 3 units.
        var skip = run.Hand.Find("Skip")!;
        run.Hand.Down(skip.ScreenArea.Center);
        run.Session.Wait(1);
        Assert.Equal(ran, game.PathFollower.DistanceTravelled);
    }

    [Fact]
    public void Running_into_a_crosser_bowls_the_cat_over_for_two_seconds_and_it_runs_on_only_for_a_new_press()
    {
        using var run = new MiniGameRun(RunScript);
        var game = run.Open<CatRunGame>();
        run.Hand.Down(Hand.Scenery);
        run.Session.Wait(0.5f);

        // The dog's own movement is stopped first, or it would carry it away again before the
        // collision is noticed.
        var dog = game.Object.Parent!.FindChild("Sergeant")!;
        dog.KillTweens();
        dog.Position = game.Object.Position;
        run.Session.Wait(0.1f);
        float fellAt = game.PathFollower.DistanceTravelled;
        Assert.True(game.IsOver);

        // Neither the held finger nor a new press gets it up sooner.
        run.Hand.Up();
        run.Hand.Down(Hand.Scenery);
        run.Session.Wait(1.95f);
        Assert.Equal(fellAt, game.PathFollower.DistanceTravelled);

        // The cat is up again by now, but the finger still down was pressed during the fall. It
        // must not count, so the distance is unchanged.
        run.Session.Wait(0.5f);
        Assert.Equal((false, fellAt), (game.IsOver, game.PathFollower.DistanceTravelled));

        // Lifting and pressing again is what starts the cat. Half a second at 3 units a second
        // gives about 1.5, comfortably over the 1 that is asked for.
        run.Hand.Up();
        run.Hold(0.5f);
        Assert.True(game.PathFollower.DistanceTravelled > fellAt + 1);
    }

    [Fact]
    public void The_far_end_of_the_lane_ends_the_episode_once()
    {
        using var run = new MiniGameRun(RunScript);
        var game = run.Open<CatRunGame>();
        // Starting at 84 spares the long run: two held seconds at the usual pace would reach about
        // 90, past the 86 at which the bar is full.
        game.PathFollower.DistanceTravelled = 84;

        run.Hold(2);
        run.Session.Wait(1);

        Assert.Equal((true, true, false), (game.IsOver, Hub.EpisodeFinishScreen.IsRunning, game.UIGO.IsOn));
        // Holding and waiting went on beyond the finish, so an end reported in more than one frame
        // would show up as a higher count.
        Assert.Equal(1, run.Logged("EpisodeEnd"));
        Assert.Null(run.Hand.Find("Skip"));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, true)]
    [InlineData(AdAnswer.ClosedEarly, false)]
    [InlineData(AdAnswer.NoAd, false)]
    public void A_skip_ends_the_run_as_the_far_end_does_only_once_the_ad_has_paid(AdAnswer answer, bool ends)
    {
        using var run = new MiniGameRun(RunScript);
        var game = run.Open<CatRunGame>();

        run.Skip(answer);

        // The log count is derived from the same flag, so a refused skip must also leave no
        // episode end behind.
        Assert.Equal((ends, ends, ends ? 1 : 0), (game.IsOver, Hub.EpisodeFinishScreen.IsRunning, run.Logged("EpisodeEnd")));
    }

    [Fact]
    public void Crossing_the_road_walks_six_units_a_second_only_while_the_finger_is_down()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CrossRoadGame));
        var game = run.Open<CrossRoadGame>();
        // With the cars gone nothing can throw the cat back and falsify the distance.
        foreach (var car in run.Session.Run.Running<PathFollower>()) car.Object.SwitchOff();
        float start = game.Object.Position.Z;

        run.Hold(0.5f);
        run.Session.Wait(1);

        // Half a second at 6 units a second gives 3. The full second without a finger would add 6
        // more if the cat walked on by itself.
        Assert.Equal(3, game.Object.Position.Z - start, 0.1f);
    }

    [Fact]
    public void A_car_bowls_the_cat_back_to_the_marking_behind_it_where_it_lies_for_two_seconds_whatever_the_finger_does()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CrossRoadGame));
        var game = run.Open<CrossRoadGame>();
        // The list fixes the order, so the car kept and the cars switched off are surely different
        // ones.
        var cars = run.Session.Run.Running<PathFollower>().ToList();
        foreach (var other in cars.Skip(1)) other.Object.SwitchOff();
        var car = cars[0];
        // The remaining car stops following its path, so it stays where the test puts it.
        car.IsMove = false;
        // At 9.5 the cat is beyond the marking at 7.8, so being thrown back there is a visible
        // change.
        game.Object.LocalPosition = new Vector3(0.3f, 0, 9.5f);

        car.Object.Position = game.Object.Position;
        run.Session.Wait(0.5f);
        Assert.Equal((true, 7.8f), (game.IsDown, game.Object.LocalPosition.Z));

        // The car is removed so that it cannot strike twice. By the next check 0.5 + 1.4 = 1.9
        // seconds have passed, just short of two, and the held finger must have moved nothing.
        car.Object.SwitchOff();
        run.Hand.Down(Hand.Scenery);
        run.Session.Wait(1.4f);
        Assert.Equal((true, 7.8f), (game.IsDown, game.Object.LocalPosition.Z));

        run.Hand.Up();
        // This brings the time past two seconds. A fresh half-second press then adds about 3 units
        // to 7.8, which is enough to pass 9.5.
        run.Session.Wait(0.3f);
        run.Hold(0.5f);
        Assert.True(game.Object.LocalPosition.Z > 9.5f);
    }

    [Fact]
    public void The_far_kerb_pays_100_once_and_hands_the_story_back()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CrossRoadGame));
        var game = run.Open<CrossRoadGame>();
        foreach (var car in run.Session.Run.Running<PathFollower>()) car.Object.SwitchOff();

        // Three seconds are good for up to 18 units. The second that follows gives a repeated
        // payment time to appear.
        run.Hold(3);
        run.Session.Wait(1);

        Assert.Equal((false, 100, false), (game.Object.Parent!.IsOn, Hub.TotalCoins, run.Scene.Director.IsPaused));
        Assert.True(game.GameCamera!.IsOn);
    }

    /// <summary>
    /// The game and the pause share one expected value: the story is held for as long as the
    /// crossing is open, and a skip never pays the 100 of the far kerb.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skipped_crossing_hands_the_story_back_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CrossRoadGame));
        var game = run.Open<CrossRoadGame>();

        run.Skip(answer);

        Assert.Equal((staysOpen, 0, staysOpen), (game.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused));
    }

    [Theory]
    [InlineData("Left", 0)] // the first sill is to the right
    [InlineData("Right", 1)] // the second is to the left
    public void The_wrong_arrow_sends_the_cat_off_the_wall_and_the_failure_screen_a_second_later(string wrong, int rightJumps)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatJumpGame));
        var game = run.Open<CatJumpGame>();
        for (int jump = 0; jump < rightJumps; jump++)
        {
            // BtnJump makes the right jump here without an arrow, and the wait lets the cat land,
            // since a jump begun in the air is not taken.
            game.BtnJump();
            run.Session.Wait(0.6f);
        }
        var stood = game.Cat.Position;

        run.Hand.Press(wrong);
        // At 0.9 seconds the failure screen must not be there yet; the 0.2 further down brings the
        // total to 1.1 and it must be. The path count stays put because a wrong leap is no
        // progress.
        run.Session.Wait(0.9f);
        Assert.Equal((false, rightJumps), (Hub.FailedScreen.IsOn, game.CurrentPath));
        Assert.True(MathF.Abs(game.Cat.Position.X - stood.X) > 3, "the cat should have leapt off the wall");

        // While it falls, no jump is taken.
        game.BtnJump();
        run.Session.Wait(0.2f);
        Assert.Equal((true, rightJumps, 0), (Hub.FailedScreen.IsOn, game.CurrentPath, Hub.TotalCoins));
    }

    [Fact]
    public void Five_right_jumps_pay_100_once_and_the_leap_onto_the_top_opens_the_lookout()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatJumpGame));
        var game = run.Open<CatJumpGame>();

        // If the second press counted, CurrentPath would be beyond 5 after the loop.
        for (int jump = 0; jump < 5; jump++)
        {
            game.BtnJump();
            game.BtnJump(); // a second press in the air is no second jump
            run.Session.Wait(0.6f);
        }
        Assert.Equal((5, 100), (game.CurrentPath, Hub.TotalCoins));

        // No more buttons are pressed: the sixth leap happens by itself, raises the count to 6 and
        // pays nothing further.
        run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name == SceneNames.Lookout);
        Assert.Equal((6, 100), (game.CurrentPath, Hub.TotalCoins));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, true)]
    [InlineData(AdAnswer.ClosedEarly, false)]
    [InlineData(AdAnswer.NoAd, false)]
    public void A_skipped_climb_opens_the_lookout_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool opens)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatJumpGame));
        run.Open<CatJumpGame>();

        run.Skip(answer);

        // The scene may still be loading right after the skip, so a running loading screen counts
        // as opening. For a refused skip both signs must be absent.
        Assert.Equal((opens, 0), (Hub.LoadingScreen.IsRunning || run.Session.Run.Scenes.Active.Name == SceneNames.Lookout, Hub.TotalCoins));
    }

    /// <summary>
    /// The caller owns the run that is returned and has to dispose of it.
    /// </summary>
    static (MiniGameRun Run, CatControllerRoom Game) OpenStation()
    {
        var run = MiniGameRun.Rehearsing(nameof(CatControllerRoom));
        return (run, run.Open<CatControllerRoom>());
    }

    /// <summary>
    /// Puts a patrol on the cat. Its tweens are killed first so that its round does not pull it
    /// away, and the session must then run on before the catch takes effect.
    /// </summary>
    static void CatchUp(CatControllerRoom game, string patrol)
    {
        var police = game.Object.Parent!.FindChild(patrol)!;
        police.KillTweens();
        police.Position = game.Object.Position;
    }

    [Fact]
    public void Caught_by_the_police_the_world_freezes_for_a_second_and_the_cat_waits_at_the_door_for_a_new_press()
    {
        var (run, game) = OpenStation();
        // A deconstruction cannot be a using declaration itself, so the run is bound a second time
        // for disposal.
        using var _ = run;
        run.Hand.Down(Hand.Scenery);
        run.Session.Wait(1);

        CatchUp(game, "Police dog");
        run.Session.Wait(0.5f);
        // Being caught puts the cat back to distance 1. The freeze must end although scaled time
        // stands still, so its second cannot be counted in scaled time.
        Assert.Equal((0f, 1f), (Time.Scale, game.PathFollower.DistanceTravelled));

        // After 0.5 + 0.7 = 1.2 seconds the freeze is over. The further second proves that the
        // finger held since before the catch no longer drives the cat.
        run.Session.Wait(0.7f);
        run.Session.Wait(1); // the finger is still down
        Assert.Equal((1f, 1f), (Time.Scale, game.PathFollower.DistanceTravelled));

        run.Hand.Up();
        run.Hold(0.5f);
        Assert.True(game.PathFollower.DistanceTravelled > 2);
    }

    [Fact]
    public void A_station_closed_while_the_world_is_frozen_lets_time_run_again()
    {
        var (run, game) = OpenStation();
        using var _ = run;
        run.Hold(0.5f);

        CatchUp(game, "Police officer");
        run.Session.Wait(0.2f);
        Assert.Equal(0, Time.Scale);

        // Closing the room has to restore the shared scale at once, without another step, or
        // whatever follows would stand still.
        game.Object.Parent!.SwitchOff();
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void At_the_desk_a_wrong_file_shakes_and_the_moth_file_pays_100_once_and_hands_the_story_on()
    {
        var (run, game) = OpenStation();
        using var _ = run;
        // Both patrols are removed so that neither can send the cat back from the desk.
        foreach (string patrol in new[] { "Police officer", "Police dog" }) game.Object.Parent!.FindChild(patrol)!.SwitchOff();
        // One unit before the end of the path, a short hold is enough to arrive and open the
        // choice of files.
        game.PathFollower.DistanceTravelled = game.PathFollower.Path!.Length - 1;
        run.Hold(1);
        run.Session.WaitUntil(() => game.SelectFile);
        run.Session.Wait(1);
        var camera = game.CamT.Find<Camera>()!;

        // The wrong file is tried first and must leave the choice open and unpaid, even after time
        // for a delayed reaction.
        run.Hand.Tap(camera.ToScreen(game.File3.Position).AsVector2());
        run.Session.Wait(1.5f);
        Assert.Equal((true, 0), (game.SelectFile, Hub.TotalCoins));

        // The second tap on the right file comes before the room has been given time to close, so
        // it tests that the 100 is paid once.
        run.Hand.Tap(camera.ToScreen(game.File1.Position).AsVector2());
        run.Hand.Tap(camera.ToScreen(game.File1.Position).AsVector2());
        run.Session.Wait(1.5f);
        Assert.Equal((false, 100, false), (game.Object.Parent!.IsOn, Hub.TotalCoins, run.Scene.Director.IsPaused));
    }

    /// <summary>
    /// The room stays open and the story stays paused together, and neither outcome adds coins.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skipped_station_hands_the_story_on_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        var (run, game) = OpenStation();
        using var _ = run;

        run.Skip(answer);

        Assert.Equal((staysOpen, 0, staysOpen), (game.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused));
    }

    [Fact]
    public void In_the_town_house_each_coin_pays_10_at_once_and_the_basket_pays_100_and_ends_the_search()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatControllerHome));
        var game = run.Open<CatControllerHome>();
        var room = game.Object.Parent!;
        var coins = room.Children.Where(child => child.Name == "Coin").ToList();

        // The expected total grows by 10 for each coin, first 10 and then 20, so a payment delayed
        // to the end of the search fails here.
        foreach (var (coin, paid) in coins.Take(2).Select((coin, i) => (coin, 10 * (i + 1))))
        {
            game.Object.Position = coin.Position;
            run.Session.Wait(0.1f);
            Assert.Equal((false, paid), (coin.IsOn, Hub.TotalCoins));
        }

        // Two coins and the basket make 2 * 10 + 100 = 120.
        game.Object.Position = room.FindChild("Target")!.Position;
        run.Session.Wait(0.5f);
        Assert.Equal((120, false, false), (Hub.TotalCoins, room.IsOn, run.Scene.Director.IsPaused));
        Assert.True(game.CatGO!.IsOn);
    }

    [Fact]
    public void The_stick_steers_the_cat_towards_where_it_is_pushed_on_the_screen_only_while_held()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatControllerHome));
        var game = run.Open<CatControllerHome>();
        var camera = game.CamT.Find<Camera>()!;
        var stick = game.Joystick.Object.ScreenArea.Center;
        // Positions are compared on the screen because that is where the stick's direction is
        // meant. A comparison in the world would depend on how the camera is turned.
        var from = camera.ToScreen(game.Object.Position).AsVector2();

        run.Hand.Down(stick);
        run.Hand.SlideTo(stick + new Vector2(0, 100));
        run.Session.Wait(0.5f);
        run.Hand.Up();
        var moved = camera.ToScreen(game.Object.Position).AsVector2();
        run.Session.Wait(0.5f);

        Assert.True(moved.Y - from.Y > 100, $"the cat should have gone up the screen, from {from} to {moved}");
        // An exact match half a second after the release means that neither the cat nor the camera
        // has drifted.
        Assert.Equal(moved, camera.ToScreen(game.Object.Position).AsVector2());
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skipped_search_hands_the_story_on_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatControllerHome));
        var game = run.Open<CatControllerHome>();

        run.Skip(answer);

        Assert.Equal((staysOpen, 0, staysOpen), (game.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(540, 0)]
    [InlineData(1080, -4)]
    public void The_finger_puts_the_chasing_cat_across_the_road_from_4_at_the_left_edge_to_minus_4_at_the_right(float x, float catX)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatRunFoot));
        var game = run.Open<CatRunFoot>();

        run.Hold(0.3f, new Vector2(x, Hand.Scenery.Y));

        Assert.Equal(catX, game.Object.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void Seven_coins_on_the_way_pay_107_at_the_finish()
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatRunFoot));
        var game = run.Open<CatRunFoot>();
        // The coins and the finish hang two levels above the cat, so they are looked up from
        // there.
        var chase = game.Object.Parent!.Parent!;
        foreach (var car in game.Cars) car.SwitchOff();
        var coins = chase.Children.Where(child => child.Name == "Coin").Take(7).ToList();

        foreach (var coin in coins)
        {
            game.Object.Position = coin.Position;
            run.Session.Wait(0.1f);
        }
        // Coins are only counted on the way and reach the hub at the finish, where 7 + 100 = 107
        // is paid in one go.
        Assert.Equal((7, 0), (game.Coins, Hub.TotalCoins));

        game.Object.Position = chase.FindChild("Finish")!.Position;
        run.Session.Wait(0.2f);
        Assert.Equal(107, Hub.TotalCoins);
        run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name == SceneNames.Party);
    }

    /// <summary>
    /// The times count from the moment the car is put on the cat. The rows at 2.9 and 3.1 enclose
    /// the three-second stop, and the last row shows a tap cutting it short.
    /// </summary>
    [Theory]
    [InlineData(false, 2.9f, false)]
    [InlineData(false, 3.1f, true)]
    [InlineData(true, 0.5f, true)]
    public void A_car_stops_the_chase_for_three_seconds_unless_a_tap_sets_the_cat_going(bool taps, float after, bool runs)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatRunFoot));
        var game = run.Open<CatRunFoot>();
        // The chase needs a first tap to get going; otherwise the later check for a stopped cat
        // would prove nothing.
        run.Hand.Tap();
        run.Session.Wait(0.2f);
        var car = game.Cars[0];
        car.Position = game.Object.Position;
        run.Session.Wait(0.1f);
        Assert.False(game.IsOnTheRun);

        if (taps) run.Hand.Tap();
        // A tenth of a second has already passed since the car was placed, so it is taken off the
        // time to wait.
        run.Session.Wait(after - 0.1f);

        Assert.Equal(runs, game.IsOnTheRun);
    }

    /// <summary>
    /// Unlike the other skips in this class that are checked for coins, a paid one here earns 100:
    /// the finish sum with no coins collected.
    /// </summary>
    [Theory]
    [InlineData(AdAnswer.Watched, 100)]
    [InlineData(AdAnswer.ClosedEarly, 0)]
    [InlineData(AdAnswer.NoAd, 0)]
    public void A_skipped_chase_pays_as_the_finish_does_only_once_the_ad_has_paid(AdAnswer answer, int coins)
    {
        using var run = MiniGameRun.Rehearsing(nameof(CatRunFoot));
        run.Open<CatRunFoot>();

        run.Skip(answer);

        Assert.Equal(coins, Hub.TotalCoins);
    }
}
