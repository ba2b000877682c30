/*
 * Plays the games in which the player taps, presses or drags things: guesses under curtains, mugs
 * and rugs, searches, switches, number tiles and tidying up. Open rehearses a game by its type's
 * name with a given purse. Named finds a part that shows, and TapOn turns the middle of its
 * collider into a screen point through the game's camera, so the taps go the way a player's would.
 * Tests then wait for tweens to get part of the way or to end, and read coins, the game's running
 * state and the director's pause. The order matters: positions and parts are often fetched before
 * a tap, because the tap may hide or move them.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class PickingTests
{
    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// The purse is stored before the stage is set, over the 0 that the run starts with. The caller
    /// must dispose the run.
    /// </summary>
    static (MiniGameRun Run, TGame Game) Open<TGame>(int coins = 0) where TGame : Component
    {
        var run = MiniGameRun.Rehearsing(typeof(TGame).Name, prefs => prefs.SetInt("COINS", coins));
        return (run, run.Open<TGame>());
    }

    /// <summary>A game in which the player guesses which of three hides something, and a wrong guess costs.</summary>
    sealed record Guessing(MiniGameRun Run, MiniGame Game, Camera Cam, SceneObject WrongSign, string Right);

    /// <summary>
    /// Brings the two games to one shape, so that the same tests serve both. Any name but
    /// CurtainGame opens the mugs.
    /// </summary>
    static Guessing OpenGuessing(string name, int coins = 0)
    {
        if (name == nameof(CurtainGame))
        {
            var (run, curtains) = Open<CurtainGame>(coins);
            return new(run, curtains, curtains.Cam, curtains.WrongSign, CurtainGame.RightCurtain);
        }
        var (cupsRun, cups) = Open<MugGame>(coins);
        return new(cupsRun, cups, cups.Cam, cups.WrongSign, MugGame.RightCup);
    }

    /// <summary>The one of that name that shows.</summary>
    static SceneObject Named(MiniGameRun run, string name) =>
        run.Session.Run.Scenes.Active.Root.Tree().Single(part => part.Name == name && part.IsActive);

    /// <summary>Taps the middle of the thing of that name, as the game's camera sees it.</summary>
    internal static void TapOn(MiniGameRun run, Camera camera, string name) => TapOn(run, camera, Named(run, name));

    static void TapOn(MiniGameRun run, Camera camera, SceneObject thing)
    {
        // Aims at the collider's centre, brought from the object's own space into the world,
        // because the object's origin may lie at its edge, where a tap could miss.
        var collider = thing.Get<Collider>();
        run.Hand.Tap(camera.ToScreen(collider.Object.PointToWorld(collider.Center)).AsVector2());
    }

    /// <summary>
    /// The price is taken whole or not at all: 120 leaves 70 and 50 leaves 0, but 49 stays 49.
    /// </summary>
    [Theory]
    [InlineData(nameof(CurtainGame), "Curtain (1)", 120, 70)]
    [InlineData(nameof(CurtainGame), "Curtain (2)", 50, 0)]
    [InlineData(nameof(CurtainGame), "Curtain (1)", 49, 49)] // too little to pay: the guess is wrong all the same, and free
    [InlineData(nameof(MugGame), "coffe cop (1)", 120, 70)]
    [InlineData(nameof(MugGame), "coffe cop (2)", 49, 49)]
    public void A_wrong_guess_costs_50_coins_when_the_player_has_them_and_the_game_stays_open(
        string game, string wrong, int coins, int left)
    {
        var (run, guessing, cam, wrongSign, _) = OpenGuessing(game, coins);
        using var _ = run;

        TapOn(run, cam, wrong);
        // Read in mid-swell: the sign has grown after 0.2 seconds, and a second later it must be
        // back to nothing.
        run.Session.Wait(0.2f);
        bool isMarked = wrongSign.LocalScale.X > 0;
        run.Session.Wait(1);

        Assert.Equal((left, true, true, true), (Hub.TotalCoins, isMarked, guessing.IsRunning, run.Scene.Director.IsPaused));
        Assert.Equal(Vector3.Zero, wrongSign.LocalScale);
    }

    [Theory]
    [InlineData(nameof(CurtainGame))]
    [InlineData(nameof(MugGame))]
    public void The_right_guess_pays_once_however_often_it_is_tapped_and_hands_the_story_back(string game)
    {
        var (run, guessing, cam, _, right) = OpenGuessing(game);
        using var _ = run;

        // Worked out before the first tap, because that tap may hide the thing, and Named finds
        // only what is active.
        var spot = cam.ToScreen(Named(run, right).Position).AsVector2();
        TapOn(run, cam, right);
        run.Session.Wait(0.1f);
        run.Hand.Tap(spot);
        bool isOpenWhileShowing = guessing.IsRunning;
        run.Session.Wait(2);
        // Switching the game's object on and off once more must not pay a second time either.
        guessing.Object.SwitchOn();
        guessing.Object.SwitchOff();

        Assert.Equal((true, false, 100), (isOpenWhileShowing, guessing.IsRunning, Hub.TotalCoins));
        // A game without a camera of its own counts as passing here.
        Assert.Equal((false, true), (run.Scene.Director.IsPaused, guessing.GameCamera?.IsOn ?? true));
    }

    [Fact]
    public void The_curtain_with_the_tail_under_it_is_the_right_one_and_draws_back_with_it()
    {
        var (run, game) = Open<CurtainGame>();
        using var _ = run;
        // Fetched while it still shows; after the tap it is hidden and Named would throw.
        var tail = Named(run, CurtainGame.Clue);

        // Taps whichever curtain the tail hangs on, so the test proves that the clue points to the
        // right one instead of assuming it.
        TapOn(run, game.Cam, tail.Parent!.Name);

        Assert.Equal((CurtainGame.RightCurtain, false), (tail.Parent.Name, tail.IsActive));
    }

    [Fact]
    public void The_diamond_glints_under_the_right_cup_and_rises_out_of_it()
    {
        var (run, game) = Open<MugGame>();
        using var _ = run;
        var (glint, cup) = (Named(run, "Glint").Position, Named(run, MugGame.RightCup).Position);
        // The height at rest is needed before the tap, as the diamond is measured against it once
        // it has risen.
        float restsAt = game.Diamond.Position.Y;

        TapOn(run, game.Cam, MugGame.RightCup);
        run.Session.Wait(1);

        // Only the distance over the table counts, so height is left out.
        Assert.InRange(Vector2.Distance(new(glint.X, glint.Z), new(cup.X, cup.Z)), 0, 0.15f);
        Assert.True(game.Diamond.Position.Y > restsAt + 0.2f && game.Diamond.LocalScale.X > 2);
    }

    [Fact]
    public void A_tap_on_the_coin_counter_or_on_the_floor_guesses_nothing()
    {
        // The 100 coins make a guess visible: a wrong one would take 50 of them, and a right one
        // would close the game.
        var (run, game) = Open<CurtainGame>(coins: 100);
        using var _ = run;

        run.Hand.Tap(new Vector2(900, 1820));
        run.Hand.Tap(new Vector2(540, 150));
        run.Session.Wait(1);

        Assert.Equal((100, true), (Hub.TotalCoins, game.IsRunning));
    }

    [Fact]
    public void Each_ball_found_clears_the_table_for_the_next_round_and_the_third_pays_once()
    {
        var (run, game) = Open<FindDBallGame>();
        using var _ = run;
        var counted = new List<string> { game.tBall.Text };

        for (int round = 1; round <= 3; round++)
        {
            // Looked up anew in each round. Named accepts just one active ball, so this also fails
            // if a ball of another round is still showing.
            var ball = Named(run, FindDBallGame.Ball);
            TapOn(run, game.Cam, ball);
            counted.Add(game.tBall.Text);
            // The third ball ends the game instead of clearing the table, so it is left out of
            // this check.
            if (round < 3) Assert.False(ball.IsActive);
        }
        run.Session.Wait(0.5f);

        Assert.Equal(["0/3", "1/3", "2/3", "3/3"], counted);
        Assert.Equal((false, 100, false, true), (game.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused, game.GameCamera!.IsOn));
    }

    [Fact]
    public void A_tap_on_anything_but_the_ball_swells_the_cross_and_counts_for_nothing()
    {
        // Starts with coins so that a charge for the wrong tap would show.
        var (run, game) = Open<FindDBallGame>(coins: 100);
        using var _ = run;

        TapOn(run, game.Cam, "Cheese");
        run.Session.Wait(0.3f);
        bool isMarked = game.WrongIcon.LocalScale.X > 0.5f;
        run.Session.Wait(1);

        Assert.Equal((true, "0/3", 100, true), (isMarked, game.tBall.Text, Hub.TotalCoins, game.Round1.IsActive));
    }

    [Fact]
    public void A_wrong_rug_shows_bare_floor_for_free_and_drops_back_and_the_lumpy_one_lets_the_diamond_up_and_pays_once()
    {
        var (run, game) = Open<CarpetGame>(coins: 100);
        using var _ = run;
        // Both are fetched up front, while they surely show.
        var (wrong, right) = (Named(run, "carpet (1)"), Named(run, CarpetGame.RightCarpet));
        Assert.True(right.FindChild("Lump")!.IsActive);

        TapOn(run, game.Cam, wrong);
        run.Session.Wait(0.5f);
        // Taken while the rug is turned up, half a second in; 0.7 seconds later it must lie
        // exactly flat again.
        var turnedBack = wrong.LocalAngles;
        run.Session.Wait(0.7f);
        // Still 100 coins, so unlike a wrong curtain or mug, a wrong rug costs nothing.
        Assert.Equal((100, true, false, false), (Hub.TotalCoins, game.IsRunning, game.Diamond.IsActive, Hub.Tutorial.tapTapTut.IsOn));
        Assert.Equal((true, Quaternion.Identity), (turnedBack.X > 60, wrong.LocalRotation));

        TapOn(run, game.Cam, right);
        run.Session.Wait(1.2f);
        bool isShining = game.Diamond.IsActive && game.Diamond.LocalPosition.Length() < 0.01f;
        run.Session.Wait(1);
        // Finishes the game once more after it has ended: 100 to start with and 100 won make 200,
        // and this call must not make it 300.
        game.FinishGame();

        Assert.Equal((true, 200, false, false), (isShining, Hub.TotalCoins, game.IsRunning, run.Scene.Director.IsPaused));
    }

    [Fact]
    public void The_burger_counts_only_once_the_camera_has_closed_in_and_pays_once_when_it_has_drawn_back()
    {
        var (run, game) = Open<CollectBurgerGame>();
        using var _ = run;
        var camera = game.CamT.Get<Camera>();
        var burger = Named(run, CollectBurgerGame.Burger);

        // The first tap on the burger only brings the camera closer; it pays nothing, as the check
        // after it shows.
        TapOn(run, camera, burger);
        run.Session.Wait(1);
        Assert.Equal((game.ZoomPos.Position, 0, true), (game.CamT.Position, Hub.TotalCoins, game.IsRunning));

        TapOn(run, camera, "Cheese");
        bool wobbles = Named(run, "Cheese").IsTweening;
        // Two taps in a row while the camera is close must lead to one payment.
        TapOn(run, camera, burger);
        TapOn(run, camera, burger);
        run.Session.Wait(0.5f);
        // Half a second after the burger is taken the game must still be open, because it ends
        // only once the camera has drawn back.
        bool isOpenOnTheWayBack = game.IsRunning;
        run.Session.Wait(0.7f);

        Assert.Equal((true, true, 100, false), (wobbles, isOpenOnTheWayBack, Hub.TotalCoins, game.IsRunning));
        Assert.Equal((true, false), (Vector3.Distance(game.CamT.Position, game.ZoomPos.Position) > 1, run.Scene.Director.IsPaused));
    }

    /// <summary>
    /// An odd number of taps leaves the lever at -25 degrees and an even number at 0.
    /// </summary>
    [Theory]
    [InlineData(1, -25)]
    [InlineData(2, 0)]
    [InlineData(5, -25)]
    public void The_fan_lever_flicks_to_and_fro_as_often_as_it_is_tapped_and_never_ends_the_game(int taps, float angle)
    {
        var (run, game) = Open<SwitchboardGame>();
        using var _ = run;
        var fan = Named(run, SwitchboardGame.FanSwitch);

        for (int tap = 0; tap < taps; tap++)
        {
            TapOn(run, game.Cam, fan);
            // Gives the lever time to finish its flick, so that the next tap starts from rest.
            run.Session.Wait(0.3f);
        }

        // Angles may be read as 335 for -25, so both sides are brought into one turn: -25 + 360 =
        // 335, and 0 + 360 becomes 0.
        Assert.Equal((angle + 360) % 360, fan.LocalAngles.Z % 360, 0.1f);
        Assert.Equal((0, true, true), (Hub.TotalCoins, game.IsRunning, run.Scene.Director.IsPaused));
    }

    [Fact]
    public void The_light_lever_pays_at_once_and_only_once_and_hands_the_story_back_soon_after()
    {
        var (run, game) = Open<SwitchboardGame>();
        using var _ = run;

        TapOn(run, game.Cam, SwitchboardGame.LightSwitch);
        // Read with no wait after the tap, to show that the payment does not hang on the closing
        // that follows.
        int paidAtOnce = Hub.TotalCoins;
        TapOn(run, game.Cam, SwitchboardGame.LightSwitch);
        run.Session.Wait(0.8f);

        Assert.Equal((100, 100, false, false), (paidAtOnce, Hub.TotalCoins, game.IsRunning, run.Scene.Director.IsPaused));
    }

    /// <summary>Waits for the numbers to hide, and taps the tiles of this level by their numbers.</summary>
    static void TapTiles(MiniGameRun run, MemoryGame game, params int[] numbers)
    {
        // Tiles pressed while the numbers show are ignored, so the wait has to come first.
        run.Session.WaitUntil(() => game.CanTap);
        // Just one level's panel may be active, or Single throws.
        var level = new[] { game.Level1GO, game.Level2GO, game.Level3GO }.Single(panel => panel.IsActive);
        foreach (int number in numbers) run.Hand.Press(level.Children.Single(tile => tile.Name == $"{number}"));
    }

    [Fact]
    public void The_numbers_must_be_tapped_in_order_and_not_while_they_show()
    {
        var (run, game) = Open<MemoryGame>();
        using var _ = run;

        run.Session.Wait(1);
        // Pressed directly instead of through TapTiles, which would wait until tapping is allowed
        // and so miss the case.
        run.Hand.Press(game.Level1GO.Children.Single(tile => tile.Name == "1"));
        // Count is the number expected next: it begins at 1 and stays there, though the right tile
        // was pressed.
        Assert.Equal((1, false), (game.Count, game.CanTap));

        // Starting with 2 is out of order, so the count stays at 1 and the cross appears.
        TapTiles(run, game, 2);
        run.Session.Wait(0.2f);
        Assert.Equal((1, true), (game.Count, game.CrossSign.LocalScale.X > 0));

        TapTiles(run, game, 1, 2);
        run.Session.WaitUntil(() => game.Level2GO.IsActive);
        // The count goes back to 1 for the new level.
        Assert.Equal((false, 1), (game.Level1GO.IsActive, game.Count));
    }

    [Fact]
    public void Three_levels_remembered_pay_once_even_for_a_tap_in_the_last_second()
    {
        var (run, game) = Open<MemoryGame>();
        using var _ = run;

        TapTiles(run, game, 1, 2);
        run.Session.WaitUntil(() => game.Level2GO.IsActive);
        TapTiles(run, game, 1, 2, 3);
        run.Session.WaitUntil(() => game.Level3GO.IsActive);
        TapTiles(run, game, 1, 2, 3, 4, 5);
        // One tap more, after the last tile has already won the level; the total must still be
        // 100.
        run.Hand.Press(game.Level3GO.Children.Single(tile => tile.Name == "5"));
        run.Session.Wait(1.5f);

        Assert.Equal((100, false, false), (Hub.TotalCoins, game.IsRunning, run.Scene.Director.IsPaused));
    }

    static Vector2 Seen(ArrangeRoomGame game, Vector3 point) => game.Cam.ToScreen(point).AsVector2();

    /// <summary>
    /// Things are grabbed by the middle of their box, not by their origin.
    /// </summary>
    static Vector2 SeenMiddleOf(ArrangeRoomGame game, SceneObject thing) =>
        Seen(game, thing.PointToWorld(thing.Get<BoxCollider>().Center));

    /// <summary>The basket, the bowl and the spot to drop them in.</summary>
    static (SceneObject Basket, SceneObject Bowl, SceneObject Spot) Layout(ArrangeRoomGame game)
    {
        // Both things bear the same name, so only their order in the tree tells the basket from
        // the bowl.
        var items = game.Object.Tree().Where(part => part.Name == ArrangeRoomGame.Item).ToArray();
        return (items[0], items[1], game.Object.Tree().Single(part => part.Name == ArrangeRoomGame.DropPoint));
    }

    [Fact]
    public void A_thing_let_go_off_the_spot_slides_back_and_a_drag_from_the_floor_moves_nothing()
    {
        var (run, game) = Open<ArrangeRoomGame>();
        using var _ = run;
        var (basket, bowl, spot) = Layout(game);
        var (basketAt, bowlAt) = (basket.Position, bowl.Position);

        // Let go 0.6 to the side and 0.2 further along, away from the spot, so it must slide back.
        run.Hand.Drag(SeenMiddleOf(game, basket), Seen(game, basketAt + new Vector3(0.6f, 0, 0.2f)), 0.4f);
        run.Session.Wait(0.7f);
        // This drag ends on the right spot but starts on bare floor, with nothing in hand, so
        // nothing may be placed.
        run.Hand.Drag(Seen(game, new Vector3(0, 0, -0.2f)), SeenMiddleOf(game, spot), 0.4f);
        run.Session.Wait(0.2f);

        Assert.Equal((basketAt, bowlAt, 0), (basket.Position, bowl.Position, game.ItemCount));
        // The basket must be ready to be grabbed again, and the dotted line must have faded out
        // entirely.
        Assert.Equal((true, new Color(1, 1, 1, 0)), (basket.Get<BoxCollider>().Enabled, game.DotLineMat.Color));
    }

    [Fact]
    public void A_thing_in_place_stays_for_good_and_the_second_pays_and_leads_to_the_next_scene()
    {
        var (run, game) = Open<ArrangeRoomGame>();
        using var _ = run;
        var (basket, bowl, spot) = Layout(game);
        string scene = run.Session.Run.Scenes.Active.Name;

        run.Hand.Drag(SeenMiddleOf(game, basket), SeenMiddleOf(game, spot), 0.4f);
        var placedAt = basket.Position;
        // Starts from where the basket now stands. A thing in place can no longer be dragged, so
        // its position and the count of 1 must hold.
        run.Hand.Drag(Seen(game, placedAt), Seen(game, new Vector3(-1, 0, -0.5f)), 0.4f);
        Assert.Equal((placedAt, 1, 0), (basket.Position, game.ItemCount, Hub.TotalCoins));

        // Dropped 60 pixels beside the middle of the spot, to show that near enough is good
        // enough.
        run.Hand.Drag(SeenMiddleOf(game, bowl), SeenMiddleOf(game, spot) + new Vector2(60, 0), 0.4f);
        run.Session.Wait(0.5f);
        // The scene must not change at once: half a second after the second thing is placed it is
        // still the same one.
        bool isStillHere = run.Session.Run.Scenes.Active.Name == scene;
        run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name != scene);

        Assert.Equal((true, 2, 100), (isStillHere, game.ItemCount, Hub.TotalCoins));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, true)]
    [InlineData(AdAnswer.ClosedEarly, false)]
    [InlineData(AdAnswer.NoAd, false)]
    public void A_skip_leads_to_the_next_scene_for_a_watched_ad_and_pays_nothing(AdAnswer answer, bool leaves)
    {
        using var run = Open<ArrangeRoomGame>().Run;
        string scene = run.Session.Run.Scenes.Active.Name;

        run.Skip(answer);
        run.Session.Wait(2);

        // Leaving pays nothing, so the coins are 0 in all three cases, unlike after arranging the
        // room.
        Assert.Equal((leaves, 0), (run.Session.Run.Scenes.Active.Name != scene, Hub.TotalCoins));
    }

    [Fact]
    public void Each_matching_chair_flies_to_its_place_and_counts_once_and_odd_ones_only_swell_the_cross()
    {
        var (run, game) = Open<CollectSimilarChair>();
        using var _ = run;
        // Fetched as an array before any tap, so that the chairs keep their order while they fly
        // off.
        var chairs = run.Session.Run.Scenes.Active.Root.Tree().Where(part => part.Name == CollectSimilarChair.Chair).ToArray();
        var counted = new List<string> { game.tChair.Text };

        TapOn(run, game.Cam, run.Session.Run.Scenes.Active.Root.Tree().First(part => part.Name == "Odd chair"));
        run.Session.Wait(0.3f);
        bool isMarked = game.WrongIcon.LocalScale.X > 0.5f;
        foreach (var chair in chairs)
        {
            TapOn(run, game.Cam, chair);
            counted.Add(game.tChair.Text);
            run.Session.Wait(0.3f);
        }
        run.Session.Wait(1);
        // Noted before the extra tap below, so the places are those that the chairs first flew to.
        var placed = chairs.Select(chair => chair.LocalPosition).ToArray();
        // Taps a chair already in place, a little above its origin; the coins must not go beyond
        // 100.
        run.Hand.Tap(game.Cam.ToScreen(chairs[0].Position + Vector3.UnitY * 0.3f).AsVector2());
        run.Session.Wait(1);

        Assert.Equal(["0/3", "1/3", "2/3", "3/3"], counted);
        // The slots fill in the order of the taps: the first chair tapped stands in the first
        // slot.
        Assert.Equal(game.FinalChaiPos.Select(slot => slot.LocalPosition), placed);
        Assert.Equal((true, 100, false, true), (isMarked, Hub.TotalCoins, game.IsRunning, game.GameCamera!.IsOn));
    }

    [Fact]
    public void A_wrong_number_only_swells_the_cross_and_the_ambulance_rings_and_pays_once()
    {
        var (run, game) = Open<CallAmbulance>();
        using var _ = run;

        TapOn(run, game.Cam, "Pizza");
        run.Session.Wait(0.3f);
        Assert.Equal((true, 0, true), (game.CrossT.LocalScale.X > 0.5f, Hub.TotalCoins, game.IsRunning));

        TapOn(run, game.Cam, CallAmbulance.Ambulance);
        // The second tap comes while the call is already ringing and must not pay again.
        TapOn(run, game.Cam, CallAmbulance.Ambulance);
        // While it rings, no other button may be left to press.
        Assert.Equal(("Calling...", false), (game.tStatus.Text, game.otherBtn.Any(button => button.IsActive)));
        run.Session.Wait(1.2f);

        Assert.Equal((100, false, false), (Hub.TotalCoins, game.IsRunning, run.Scene.Director.IsPaused));
    }

    /// <summary>
    /// Gathered into an array first, because taking a piece of food may change the tree while the
    /// tests go through it.
    /// </summary>
    static SceneObject[] Breakfast(MiniGameRun run) => [.. run.Session.Run.Scenes.Active.Root.Tree()
        .Where(part => part.Name is FridgeLevel.Egg or FridgeLevel.Milk)];

    [Fact]
    public void Food_taken_while_the_door_opens_counts_and_a_skip_after_the_win_pays_nothing_more()
    {
        var (run, game) = Open<FridgeLevel>();
        using var _ = run;

        TapOn(run, game.Cam, "Cake");
        bool wobbles = Named(run, "Cake").IsTweening;
        // No wait comes before these taps, so the food is taken while the door still swings; the
        // check after them proves that it did.
        foreach (var food in Breakfast(run)) TapOn(run, game.Cam, food);
        bool wasOpening = game.FridgeDoor.IsTweening;
        run.Session.Wait(1.5f);
        // Claims as a skip would, after the win; the total must stay at 100.
        game.OnClaim(true);

        Assert.Equal((true, true, 100, false), (wobbles, wasOpening, Hub.TotalCoins, game.IsRunning));
        // The way back is whole only if the main camera and the cat are on again and the door is
        // exactly shut.
        Assert.Equal((true, true, Quaternion.Identity), (game.MainCam.IsOn, game.Cat.IsOn, game.FridgeDoor.LocalRotation));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skip_hands_the_story_back_for_a_watched_ad_without_coins(AdAnswer answer, bool staysOpen)
    {
        var (run, game) = Open<FridgeLevel>();
        using var _ = run;
        // Lets the opening pass before the skip button is pressed.
        run.Session.Wait(1.2f);

        run.Skip(answer);

        // Without a watched ad the game stays open and the story paused; with one both are let go,
        // and no case pays coins.
        Assert.Equal((staysOpen, 0, staysOpen), (game.IsRunning, Hub.TotalCoins, run.Scene.Director.IsPaused));
    }
}
