/*
 * Checks tweens of position, scale, rotation, zoom and material values: their easing, delays,
 * loops, callbacks and lifetime, and how they displace one another. Tests start tweens on `thing`,
 * play the game for an exact number of steps or seconds, and compare the value then reached with
 * one worked out by hand. Callbacks report through `calls`. A second is 60 steps, and several
 * tests depend on a tween ending on an exact step.
 */
namespace Mittenvale.Tests;

public sealed class TweenTests : IDisposable
{
    readonly TestRun game = new();
    readonly List<string> calls = [];
    readonly SceneObject thing = new("Thing");

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_ease_leads_from_start_to_goal_without_a_leap_and_only_one_overshoots()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            float[] way = [.. Enumerable.Range(0, 1001).Select(i => ease.At(i / 1000f))];
            // Pairs each of the 1001 samples with the next one. An even pace would change by 0.001
            // a sample, so 0.05 leaves room for steep stretches but not for a jump.
            Assert.True(way.Zip(way[1..], (a, b) => MathF.Abs(a - b)).Max() < 0.05f, $"{ease} leaps.");
            Assert.Equal(ease == Ease.OutBack ? 1.1f : 1, way.Max(), 0.001f);
            Assert.Equal(0, way.Min(), 0.001f);
        }
    }

    [Fact]
    public void A_sweeping_arrow_leaves_a_fair_and_equal_chance_in_both_directions()
    {
        thing.LocalPosition = new Vector3(-230, 60, 0);
        thing.LocalMoveXTo(230, 2).Yoyo().Forever();

        for (int pass = 0; pass < 4; pass++)
        {
            int stepsInWindow = 0;
            for (int step = 0; step < 120; step++, game.Step())
                if (MathF.Abs(thing.LocalPosition.X) < 30) stepsInWindow++;
            // At an even pace the arrow would cover 460 / 120 = 3.83 units a step and be counted
            // 15 times. The default ease is faster in the middle, which makes it 13, and the same
            // number on the way back shows that neither direction is favoured.
            Assert.Equal(13, stepsInWindow);
            Near.Equal(new Vector3(pass % 2 == 0 ? 230 : -230, 60, 0), thing.LocalPosition);
        }
    }

    [Fact]
    public void A_tween_starts_from_the_value_at_the_end_of_its_delay_and_ends_on_the_very_step()
    {
        thing.ScaleTo(4, 1).Eased(Ease.Linear).After(0.5f).OnStart(() => calls.Add("start")).Then(() => calls.Add($"{thing.IsTweening}"));
        game.Step(29);
        Assert.True(thing.IsTweening && calls is []);

        // Changed one step before the delay of 30 steps ends. The tween must read its start then,
        // not when it was created, so it runs from 2 to 4.
        thing.LocalScale = new Vector3(2);
        thing.SwitchOff();
        game.Step(31);
        // Sixty steps are the delay and half of the tween, hence 3, reached although the object is
        // switched off.
        Near.Equal(new Vector3(3), thing.LocalScale);

        game.Step(29);
        Assert.Equal(["start"], calls);
        game.Step();
        // "False" shows that the tween no longer counts as running when its final callback is
        // called.
        Assert.Equal(["start", "False"], calls);
        Assert.Equal(new Vector3(4), thing.LocalScale);
    }

    /// <summary>
    /// The way of 8 at 8 a second takes one second. Without yoyo a second run starts again from 0,
    /// so 1.25 s gives 2. With yoyo one time means there and back: 1.25 s gives 6, and two times
    /// last four seconds.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1.25f, 8, false)]
    [InlineData(false, 2, 1.25f, 2, true)]
    [InlineData(true, 1, 1.25f, 6, true)]
    [InlineData(true, 2, 3.5f, 4, true)]
    [InlineData(true, 2, 4, 0, false)]
    public void Loops_start_again_or_come_back(bool isYoyo, int times, float seconds, float x, bool isTweening)
    {
        var tween = thing.MoveXTo(8, Pace.PerSecond(8)).Times(times);
        if (isYoyo) tween.Yoyo();
        game.Play(seconds);

        Near.Equal(Vector3.UnitX * x, thing.Position);
        Assert.Equal(isTweening, thing.IsTweening);
    }

    [Fact]
    public void A_later_tween_takes_over_its_own_axes_for_good_and_the_earlier_one_still_reports()
    {
        thing.LocalMoveTo(new Vector3(6, 6, 6), 2).Then(() => calls.Add("arrived"));
        thing.LocalMoveYTo(-1, 0.5f).After(0.5f);
        thing.ScaleTo(1.1f, 0.4f).Yoyo().Forever();
        thing.ScaleTo(0, 0.2f).After(1);
        game.Play(2);

        // Y belongs to the later move from 0.5 s on and stays at -1 although the first move runs
        // until 2 s. In the same way the scale to 0 ends the endless pulse for good.
        Assert.Equal((new Vector3(6, -1, 6), Vector3.Zero), (thing.LocalPosition, thing.LocalScale));
        Assert.Equal(["arrived"], calls);
        Assert.False(thing.IsTweening);
    }

    [Fact]
    public void Hasty_wrong_taps_leave_no_mark_half_shown_and_no_door_askew()
    {
        thing.LocalScale = Vector3.Zero;
        thing.TurnBy(new Vector3(0, 100, 0), 1);
        for (int tap = 0; tap < 3; tap++)
        {
            // Half of the 0.3 s way out, so the next tap finds the scale between 0 and 2. If its
            // yoyo returned to the scale it found there, the mark would stay partly visible.
            game.Play(0.15f);
            thing.ScaleTo(2, 0.3f).Yoyo();
            thing.Shake(1);
        }
        game.Step(5);
        // Angles read back from 0 to 360, so a tilt of -5 appears as 355 until Signed folds it.
        // The bounds show a visible shake that three taps have not piled up, while the turn about
        // Y goes on.
        Assert.InRange(MathF.Abs(Rotations.Signed(thing.LocalAngles.Z)), 4, 10);

        game.Play(1);
        Assert.Equal(Vector3.Zero, thing.LocalScale);
        Near.Equal(new Vector3(0, 100, 0), thing.LocalAngles);
    }

    /// <summary>
    /// From 10, the shortest way to 300 is -70, half of it giving 335. In the world, 300 is 210
    /// within the table turned by 90, so the way is -160 and the middle 290. A spin counts straight
    /// up to 155, and turning by 300 adds 150 to reach 160.
    /// </summary>
    [Theory]
    [InlineData("shortest", 335)]
    [InlineData("world", 290)]
    [InlineData("spin", 155)]
    [InlineData("relative", 160)]
    public void Turning_from_10_to_300_degrees_takes_the_way_that_was_asked_for(string way, float halfWay)
    {
        thing.SetParent(new SceneObject("Table") { LocalAngles = new Vector3(0, 90, 0) });
        thing.LocalAngles = new Vector3(0, 10, 0);
        var goal = new Vector3(0, 300, 0);
        _ = way switch
        {
            "shortest" => thing.LocalRotateTo(goal, 1),
            "world" => thing.RotateTo(goal, 1),
            "spin" => thing.SpinTo(goal, 1),
            _ => thing.TurnBy(goal, 1),
        };
        game.Play(0.5f);

        Near.Equal(new Vector3(0, halfWay, 0), thing.LocalAngles, within: 0.01f);
    }

    [Fact]
    public void Only_real_time_tweens_move_while_game_time_stands_still()
    {
        var camera = thing.Add<Camera>();
        Time.Scale = 0;
        camera.ZoomTo(8, 1).InRealTime();
        // Even a tween of no length must not start while game time stands still.
        thing.MoveYTo(1, 0).OnStart(() => calls.Add("start"));
        game.Play(1);

        Assert.Equal(8, camera.FieldOfView);
        Assert.Empty(calls);
    }

    [Fact]
    public void Callbacks_may_kill_start_and_throw()
    {
        // Killed in its last update, the move must not report its end. The camera's zoom sits on
        // the same object, so it is killed too.
        thing.MoveXTo(10, 1).OnUpdate(() => { if (thing.Position.X >= 10) thing.KillTweens(); }).Then(() => calls.Add("never"));
        thing.Add<Camera>().ZoomTo(8, 2).Then(() => calls.Add("never"));
        var other = new SceneObject("Other");
        // The throw becomes one recorded fault, and the callback after it still runs and shrinks
        // the object to 0.
        other.ScaleTo(2, 0.5f).Then(() => throw new InvalidOperationException("hairball")).Then(() => other.ScaleTo(0, 0.5f));
        game.Play(3);

        Assert.Empty(calls);
        Assert.Equal(Vector3.Zero, other.LocalScale);
        Assert.Contains("hairball", Assert.Single(game.TakeFaults()));
    }

    [Fact]
    public void Tweens_end_with_their_object_and_those_of_a_material_with_the_scene()
    {
        var outline = new Material();
        outline.ColorTo(Color.Black, 1).Yoyo().Forever();
        thing.ScaleTo(2, 0.5f).Then(() => calls.Add("never"));
        thing.Destroy();
        game.Play(1);

        game.Run.Scenes.Register("next", _ => { });
        game.Run.Start("next");
        game.Play(0.5f);

        Assert.Empty(calls);
        // The first second brings the outline to black, and the next half would have led it back
        // towards its old colour had the tween outlived its scene.
        Assert.Equal(Color.Black, outline.Color);
    }

    [Fact]
    public void A_bubble_can_be_paused_on_its_path_and_sent_again_after_it_arrived()
    {
        var path = new SceneObject("Path").Add(new SmoothPath { Points = [new(1, 0, 0), new(5, 0, 0)] });
        var flight = thing.MoveAlong(path, Pace.PerSecond(2));
        game.Play(1);
        flight.Pause();
        game.Play(1);
        Near.Equal(new Vector3(3, 0, 0), thing.Position);

        // The path is 4 units long and takes 2 s. The first restart also has to lift the pause,
        // and the second has to revive a finished flight: 1 + 2 * 0.5 = 2.
        foreach (var (seconds, x) in new[] { (3, 5), (0.5f, 2) })
        {
            flight.Restart();
            game.Play(seconds);
            Near.Equal(new Vector3(x, 0, 0), thing.Position);
        }
    }

    [Fact]
    public void Looping_tweens_allocate_nothing()
    {
        thing.ScaleTo(2, 0.3f).Yoyo().Forever().OnUpdate(() => { });
        thing.Shake(0.5f).Forever();
        thing.MoveAlong(new SceneObject("Path").Add(new SmoothPath { Points = [Vector3.Zero, Vector3.One] }), 1).Forever();
        new Material().FloatTo("_FillAmount", 1, 1).Forever();

        Assert.Equal(0, game.BytesAllocatedOnceSettled());
    }
}
