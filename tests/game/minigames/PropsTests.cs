/*
 * Plays short mini-games with a simulated hand and checks what they leave behind: the story paused
 * or running, the camera on or off, the coins in the hub. Each test builds its own run, opens a
 * game by its type, then moves the finger or lets session time pass before it reads any state.
 * Results are mostly compared as one tuple, so a failure shows the related values together. The
 * paw helpers at the end turn scene positions into screen points, because the hand works on the
 * screen.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class PropsTests
{
    /// <summary>
    /// Read anew at each use, so a test sees the instance that is current then and not one kept
    /// from an earlier run.
    /// </summary>
    static UIManager Hub => UIManager.Instance;

    [Fact]
    public void The_dye_rises_a_step_in_each_held_frame_but_the_first_and_a_full_tube_pays_once_and_gives_the_camera_back()
    {
        using var game = MiniGameRun.Rehearsing(nameof(TesttubeV2));
        var tube = game.Open<TesttubeV2>();
        Assert.Equal((false, true), (tube.GameCamera!.IsOn, game.Scene.Director.IsPaused));

        // The scale is read straight after the press, then ten held steps take it from 1 to 11,
        // one unit a step. The wait comes after the release, so dye that rose without a finger
        // would overshoot 11.
        game.Hand.Down(Hand.Scenery);
        float pressed = tube.Liquid.LocalScale.Y;
        for (int frame = 0; frame < 10; frame++) game.Session.Step();
        game.Hand.Up();
        game.Session.Wait(0.5f);
        Assert.Equal((1, 11), (pressed, tube.Liquid.LocalScale.Y));

        // From 11 the dye has 89 steps to go to reach 100, which two held seconds must cover.
        game.Hold(2);
        Assert.Equal((false, 100, 100, true, false), (tube.IsRunning, tube.Liquid.LocalScale.Y, Hub.TotalCoins,
            tube.GameCamera.IsOn, tube.UIGO.IsOn));
        // Holding on after the end would pay a second time if the closed game still listened to
        // the hand.
        game.Hold(0.5f);
        Assert.Equal(100, Hub.TotalCoins);
    }

    [Fact]
    public void The_fridge_door_follows_a_moving_finger_stops_for_a_still_one_and_pays_when_the_story_has_opened_it()
    {
        using var game = MiniGameRun.Rehearsing(nameof(DoorOpenGame));
        var door = game.Open<DoorOpenGame>();
        var story = game.Scene.Director;
        Assert.True(Hub.Tutorial.DragTut.IsOn);

        // The story is checked twice with the finger down: running just after the slide, paused
        // once the finger has rested for 0.3 seconds. Contact alone is therefore not enough to
        // keep it going.
        game.Hand.Down(Hand.Scenery);
        game.Hand.SlideTo(Hand.Scenery + new Vector2(300, 0), 0.3f);
        Assert.False(story.IsPaused);
        game.Session.Wait(0.3f);
        Assert.True(story.IsPaused);

        // Sliding back runs the story too, so movement counts and not its direction. Lifting the
        // finger straight afterwards leaves the story running, which lets it reach the end of the
        // game with no more input.
        game.Hand.SlideTo(Hand.Scenery, 0.3f);
        game.Hand.Up();
        Assert.False(story.IsPaused);
        game.Session.WaitUntil(() => !door.IsRunning);
        game.Session.Wait(1);

        Assert.Equal((100, false, false), (Hub.TotalCoins, Hub.Tutorial.DragTut.IsOn, story.IsPaused));
    }

    [Fact]
    public void A_fridge_left_behind_with_its_scene_pays_nothing()
    {
        using var game = MiniGameRun.Rehearsing(nameof(DoorOpenGame));
        game.Open<DoorOpenGame>();

        // Changing scene takes time, so the coins are read only once the new scene is the active
        // one.
        game.Scene.CallScene(SceneNames.Snake);
        game.Session.WaitUntil(() => game.Session.Run.Scenes.Active.Name == SceneNames.Snake);

        Assert.Equal(0, Hub.TotalCoins);
    }

    /// <summary>
    /// Picks count from 1, and 0 means that no option was taken. Only in that case do the label and
    /// the hint differ; otherwise both end in the words of the option, so pick 1 ends in "the fizzy
    /// one".
    /// </summary>
    [Theory]
    [InlineData(0, "Help Jenny to drink", "Help Jenny drink!")]
    [InlineData(1, "Help Jenny to drink the fizzy one", "Help Jenny to drink the fizzy one")]
    [InlineData(2, "Help Jenny to drink the glowing one", "Help Jenny to drink the glowing one")]
    public void The_drink_is_the_option_picked_at_the_scenes_first_choice(int picked, string label, string shown)
    {
        using var game = new MiniGameRun("- play: CatMilkGame\n- stay");
        var drink = game.Open<CatMilkGame>();
        // The choice is added and picked after the game has opened, so its text has to be taken up
        // during the second that follows.
        game.Scene.ChoicesDatas.Add(new ChoicesData(true, 0, [new Choice { Choices = "the fizzy one" }, new Choice { Choices = "the glowing one" }]));
        if (picked > 0) game.Scene.SelectChoice(picked);
        game.Session.Wait(1);

        Assert.Equal((label, shown), (drink.TDrink.Text, drink.DrinkHint.Object.Get<Label>().Text));
    }

    [Fact]
    public void Jenny_drinks_after_four_seconds_of_holding_in_all_and_pays_nothing()
    {
        using var game = new MiniGameRun("- play: CatMilkGame\n- stay");
        var drink = game.Open<CatMilkGame>();
        game.Session.Wait(1);

        // Neither hold reaches four seconds alone, but 2.1 + 2.1 = 4.2 does, so held time must add
        // up across a release.
        game.Hold(2.1f);
        Assert.Equal((true, true), (drink.IsRunning, game.Scene.Director.IsPaused));
        game.Hold(2.1f);

        Assert.Equal((false, false, 0), (drink.IsRunning, drink.UIGO.IsOn, Hub.TotalCoins));
    }

    [Fact]
    public void Each_paw_counts_only_on_the_ring_of_its_own_name_and_both_finish_behind_the_white()
    {
        using var game = new MiniGameRun("- play: CatMilkGame\n- stay");
        var drink = game.Open<CatMilkGame>();
        game.Session.Wait(1);
        var (left, right) = (Paw(drink, "Left paw"), Paw(drink, "Right paw"));

        // The wrong ring comes first: the paw must stay visible and return exactly to its fixed
        // point, ready for the second try.
        Drag(game, right, Ring(drink, "Left paw"));
        Assert.Equal((true, right.Object.Get<DragIKPoint>().FixPoint!.Position), (right.Object.IsOn, right.Object.Position));

        Drag(game, left, Ring(drink, "Left paw"));
        Drag(game, right, Ring(drink, "Right paw"));
        // The game still runs right after the second match and ends within the next 0.6 seconds,
        // so an end without that delay fails here.
        Assert.True(drink.IsRunning);
        game.Session.Wait(0.6f);

        Assert.Equal((false, false, false), (left.Object.IsOn, right.Object.IsOn, drink.IsRunning));
    }

    [Fact]
    public void The_binoculars_zoom_on_the_street_and_hand_over_to_the_memory_game_once()
    {
        using var game = MiniGameRun.Rehearsing(nameof(BinoMiniGame));
        var look = game.Open<BinoMiniGame>();
        game.Skip(AdAnswer.Watched);
        // The two seconds after the first log entry leave room for a second one, which the count
        // of 1 would then expose.
        game.Session.WaitUntil(() => game.Logged("EpisodeEnd") > 0);
        game.Session.Wait(2);

        Assert.Equal((8, new Vector3(13, 17, 0), false, true), (look.CamT.FieldOfView, Rounded(look.CamT.Object.LocalAngles),
            look.UIGO.IsOn, look.MemoryGame.IsOn));
        Assert.Equal((1, 0), (game.Logged("EpisodeEnd"), Hub.TotalCoins));
    }

    [Fact]
    public void The_cut_net_holds_the_story_with_the_camera_aboard_until_its_particle_power_lets_it_go()
    {
        // No finger touches this game: the pause has to end by itself within 2.2 seconds.
        using var game = MiniGameRun.Rehearsing(nameof(ScissorParticleGame));
        var snip = game.Open<ScissorParticleGame>();
        Assert.Equal((true, snip.Object), (game.Scene.Director.IsPaused, snip.CamT.Parent));

        game.Session.Wait(2.2f);

        Assert.False(game.Scene.Director.IsPaused);
    }

    /// <summary>
    /// A paw and its ring share a name, so the component tells them apart. Single throws unless
    /// exactly one object matches.
    /// </summary>
    static Collider Paw(CatMilkGame game, string name) =>
        game.Object.Tree().Single(part => part.Name == name && part.Find<DragIKPoint>() is not null).Get<Collider>();

    static SceneObject Ring(CatMilkGame game, string name) =>
        game.Object.Tree().Single(part => part.Name == name && part.Find<CatIKPoint>() is not null);

    /// <summary>
    /// Both ends go through the paw's own camera, since the drag must start where that camera shows
    /// the paw.
    /// </summary>
    static void Drag(MiniGameRun game, Collider paw, SceneObject ring)
    {
        var camera = paw.Object.Get<DragIKPoint>().Cam;
        game.Hand.Drag(camera.ToScreen(paw.Object.Position).AsVector2(), camera.ToScreen(ring.Position).AsVector2(), 0.4f);
    }

    /// <summary>
    /// Whole degrees let angles be compared exactly inside a tuple, where no tolerance can be
    /// given.
    /// </summary>
    static Vector3 Rounded(Vector3 angles) => new(MathF.Round(angles.X), MathF.Round(angles.Y), MathF.Round(angles.Z));
}
