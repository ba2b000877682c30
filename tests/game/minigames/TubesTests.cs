/*
 * Covers the tube pouring puzzle, the formula game played with labelled tubes, and the sloshing of
 * liquid in a vessel. Pouring rules are tested as plain functions on colour arrays, while whole
 * games are opened by Open or OpenFormula and played through Tap or Pick, which return only once
 * the game has settled enough for the next tap. TubeRack works on a snapshot of the rack, both to
 * search the puzzle and to write it as a short key for comparison. The wobble tests use a separate
 * TestRun from Vessel. The helpers hand their run to the caller, who disposes it.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class TubesTests
{
    const LiquidColor R = LiquidColor.Red, Y = LiquidColor.Yellow, B = LiquidColor.Blue;

    static UIManager Hub => UIManager.Instance;

    static (MiniGameRun Run, TestTubeGame Game) Open(int tutorialSeen = 0)
    {
        // The tutorial flag is stored before the game opens: 0 lets the hand show the first pour,
        // 1 starts with free play.
        var run = MiniGameRun.Rehearsing(nameof(TestTubeGame), stored => stored.SetInt(TestTubeGame.TutorialKey, tutorialSeen));
        return (run, run.Open<TestTubeGame>());
    }

    /// <summary>
    /// Copies the layers into new arrays, bottom layer first, so a snapshot doesn't change when the
    /// game pours on.
    /// </summary>
    static LiquidColor[][] Rack(TestTubeGame game) => [.. game.Tubes.Select(tube => tube.Layers.ToArray())];

    /// <summary>Taps a tube where the close-up shows it, and waits for any pour that follows to settle.</summary>
    static void Tap(MiniGameRun run, TestTubeGame game, int tube)
    {
        var glass = game.Tubes.ElementAt(tube).Object.Tree().First(part => part.Name == TestTubeGame.TubeColliderName);
        run.Hand.Tap(game.camera.ToScreen(glass.Position).AsVector2());
        // Waits for the tweens as well as the pour, because the next tap is aimed at where a tube
        // stands and a moving one could be missed.
        run.Session.WaitUntil(() => !game.IsPouring && !game.Tubes.Any(each => each.Object.IsTweening));
    }

    /// <summary>
    /// Layers run from the bottom up, so { R, Y } has yellow on top and takes yellow. A tube holds
    /// three layers, which is why three yellows refuse a fourth.
    /// </summary>
    [Theory]
    [InlineData(new LiquidColor[0], R, true)]
    [InlineData(new[] { Y }, Y, true)]
    [InlineData(new[] { Y }, B, false)]
    [InlineData(new[] { R, Y }, Y, true)]
    [InlineData(new[] { Y, Y, Y }, Y, false)] // full, however well the colour matches
    public void A_tube_takes_any_colour_when_empty_and_otherwise_only_its_own_top_while_it_has_room(
        LiquidColor[] target, LiquidColor poured, bool isTaken) => Assert.Equal(isTaken, Pouring.Accepts(target, poured));

    [Theory]
    [InlineData(new[] { R, R, R }, true)]
    [InlineData(new[] { R, R }, false)]
    [InlineData(new[] { Y, Y, Y }, false)]
    [InlineData(new[] { B, B, B }, false)]
    [InlineData(new[] { Y, R, R }, false)]
    public void Only_a_full_tube_of_red_is_the_medicine(LiquidColor[] tube, bool isMedicine) =>
        Assert.Equal(isMedicine, Pouring.IsMedicine(tube));

    [Fact]
    public void The_shipped_puzzle_has_no_dead_end_the_medicine_is_within_reach_of_every_rack_that_a_player_can_pour()
    {
        var (run, game) = Open();
        using var _ = run;
        int first = game.Tubes.ToList().IndexOf(game.TutFirstTT), second = game.Tubes.ToList().IndexOf(game.TutSecondTT);
        // The search starts after the pour that the tutorial hand dictates, since a new player
        // can't begin with any other. A null result would mean that the hand shows a pour the
        // rules refuse.
        var afterTheHand = TubeRack.Pour(Rack(game), first, second);
        Assert.NotNull(afterTheHand);

        // A rack's key is added when the rack is queued, not when it is taken out, so racks
        // reached by several routes are searched once and pouring back and forth can't keep the
        // loop going.
        var seen = new HashSet<string> { TubeRack.Key(afterTheHand) };
        var frontier = new Queue<LiquidColor[][]>([afterTheHand]);
        while (frontier.TryDequeue(out var rack))
        {
            Assert.True(TubeRack.IsSolved(rack) || TubeRack.FirstStep(rack) is not null, $"a dead end: {TubeRack.Key(rack)}");
            // A solved rack ends the puzzle, so the moves beyond it are not explored.
            if (TubeRack.IsSolved(rack)) continue;
            foreach (var (_, _, after) in TubeRack.Moves(rack))
                if (seen.Add(TubeRack.Key(after))) frontier.Enqueue(after);
        }
        // Guards against an empty success: if Moves returned next to nothing, the loop would end
        // early without having proved much.
        Assert.True(seen.Count > 10, "the search hardly left the start");
    }

    [Fact]
    public void The_hand_shows_the_first_pour_then_pours_run_layer_after_layer_a_wrong_one_is_refused_and_red_wins_without_pay()
    {
        var (run, game) = Open();
        using var _ = run;
        // The key writes tubes from left to right, split by bars, with layers from the bottom up:
        // 0 is red, 1 yellow, 2 blue. So 012 is red, yellow, blue on top, and the last tube is
        // empty.
        Assert.Equal("012|021|0|", TubeRack.Key(Rack(game)));

        // While the hand shows the way, other tubes do nothing.
        Tap(run, game, 1);
        Assert.Null(game.Lifted);
        Tap(run, game, 0);
        // Tube 2 isn't the one the hand points to, so this tap must leave the first tube lifted
        // and the rack as it was.
        Tap(run, game, 2);
        Assert.Equal((game.TutFirstTT, "012|021|0|"), (game.Lifted, TubeRack.Key(Rack(game))));
        Tap(run, game, 3);
        Assert.Equal(("01|021|0|2", false), (TubeRack.Key(Rack(game)), game.IsShowingTheWay));

        (int From, int Into, string After)[] pours =
        [
            (1, 0, "011|02|0|2"),
            (1, 3, "011|0|0|22"),
            (2, 1, "011|00||22"),
            (0, 2, "0|00|11|22"), // both yellows, one after the other
            (0, 3, "0|00|11|22"), // red on blue: refused, and both put down
        ];
        // Each pair is one lift and one pour, checked against the rack it should leave. In the
        // first, the yellow on top of 021 goes onto 01, giving 011 and 02. Lifted must be null
        // after a refusal too, or the next pair would start with the wrong tube in hand.
        foreach (var (from, into, after) in pours)
        {
            Tap(run, game, from);
            Tap(run, game, into);
            Assert.Equal((after, null), (TubeRack.Key(Rack(game)), game.Lifted));
        }

        // The last red goes from tube 0 onto the two in tube 1, making 000, the full red tube that
        // wins.
        Tap(run, game, 0);
        Tap(run, game, 1);
        run.Session.WaitUntil(() => !game.IsRunning);
        Assert.Equal((false, false, 0), (Hub.SceneController!.Director.IsPaused, game.UIGO.IsOn, Hub.TotalCoins));
    }

    [Fact]
    public void Without_the_hand_any_tube_with_liquid_may_be_lifted_and_an_empty_one_is_refused()
    {
        var (run, game) = Open(tutorialSeen: 1);
        using var _ = run;
        Assert.False(game.HandTT1.IsOn);
        Tap(run, game, 3);
        Assert.Null(game.Lifted);
        Tap(run, game, 2);
        Assert.Equal(game.Tubes.ElementAt(2), game.Lifted);
        Tap(run, game, 2);
        Assert.Equal(game.Tubes.ElementAt(2), game.Lifted); // the same tube again keeps it lifted
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skip_finishes_the_puzzle_only_for_a_watched_ad_and_pays_nothing(AdAnswer answer, bool staysOpen)
    {
        var (run, game) = Open();
        using var _ = run;
        run.Skip(answer);
        // While the puzzle stays open the story must stay paused, so one expected value serves for
        // both.
        Assert.Equal((staysOpen, staysOpen, 0), (game.IsRunning, Hub.SceneController!.Director.IsPaused, Hub.TotalCoins));
    }

    [Fact]
    public void A_skip_in_the_middle_of_a_pour_puts_the_tubes_back_in_the_rack()
    {
        var (run, game) = Open(tutorialSeen: 1);
        using var _ = run;
        var (from, into) = (game.Tubes.ElementAt(0), game.Tubes.ElementAt(3));
        var rest = (from.Object.LocalPosition, into.Object.LocalPosition);
        // Taps directly because Tap would wait for the pour to finish, and the skip has to land in
        // the middle of it. Blue from tube 0 into the empty tube 3 is a pour the rules accept.
        run.Hand.Tap(game.camera.ToScreen(from.Object.Position + new Vector3(0, 0.15f, 0)).AsVector2());
        run.Hand.Tap(game.camera.ToScreen(into.Object.Position + new Vector3(0, 0.15f, 0)).AsVector2());
        // Makes sure the pour is really under way; otherwise the tubes would be at rest anyway and
        // the test would prove nothing.
        Assert.True(game.IsPouring);

        game.FinishGame(true);
        run.Session.Wait(1);

        Assert.Equal((false, rest), (game.IsRunning, (from.Object.LocalPosition, into.Object.LocalPosition)));
        Assert.Equal(Quaternion.Identity, from.Object.LocalRotation);
    }

    [Fact]
    public void The_formulas_tubes_and_list_follow_a_change_of_language_while_it_is_open()
    {
        var (run, game) = OpenFormula();
        using var _ = run;
        LocalizationManager.Instance.ChangeLanguage(Language.Codes.ToList().IndexOf("de"));

        var rows = game.testTubeViews.Where(row => row.Object.IsOn).ToList();
        Assert.All(rows, row => Assert.Equal(LocalizationManager.GetText(row.testName), row.tName.Text));
        Assert.All(game.testtubes, tube => Assert.Equal(LocalizationManager.GetText(tube.testName), tube.tName.Text));
        // The checks above compare the labels with GetText, which would also agree if the language
        // had not changed at all. A literal German word shows that it did.
        Assert.Contains(game.testtubes, tube => tube.tName.Text == "Tinte");
    }

    static (MiniGameRun Run, LiquidGame Game) OpenFormula()
    {
        var run = MiniGameRun.Rehearsing(nameof(LiquidGame));
        var game = run.Open<LiquidGame>();
        // The game may be ready before the white fade has cleared, so both are awaited before the
        // first tap.
        run.Session.WaitUntil(() => game.IsWaitingForTap && !Hub.FadeScene.FadePlane.Object.IsActive);
        return (run, game);
    }

    /// <summary>Taps a tube of the formula by the name on its label, and waits until the next tap is judged.</summary>
    static void Pick(MiniGameRun run, LiquidGame game, string name)
    {
        // Matches the name of the scene object, which doesn't depend on the language, unlike the
        // text in tName. Single throws if no tube or more than one has that name.
        var tube = game.testtubes.Single(tube => tube.Object.Name == name);
        var glass = tube.Object.Tree().First(part => part.Name == TestTubeGame.TubeColliderName);
        run.Hand.Tap(game.cam.ToScreen(glass.Position).AsVector2());
        run.Session.WaitUntil(() => game.IsWaitingForTap);
    }

    static bool IsTicked(TestTubeView row) => row.buttonImage.Sprite == row.EnableButton;

    [Fact]
    public void The_formula_ticks_each_right_tube_refuses_a_wrong_one_for_good_and_pays_at_the_last_tick_before_it_closes()
    {
        var (run, game) = OpenFormula();
        using var _ = run;
        Assert.Equal(["Formula_Ink", "Formula_Beetroot", "Formula_Varnish"], game.testTubeViews.Select(row => row.testName));
        Assert.False(Hub.GameplayScreen.IsOn);

        Pick(run, game, "Water");
        // Gives the wrong sign time to appear and shrink away again, so its scale is back at 0
        // below.
        run.Session.Wait(2);
        Assert.Equal(0, game.testTubeViews.Count(IsTicked));
        Assert.Equal(0f, game.WrongSign.LocalScale.X, 0.01f);
        Pick(run, game, "Water"); // once refused, it stays out of play
        Assert.Equal(0, game.testTubeViews.Count(IsTicked));

        Pick(run, game, "Ink");
        Pick(run, game, "Beetroot");
        run.Session.Wait(2);
        Assert.Equal((2, 0), (game.testTubeViews.Count(IsTicked), Hub.TotalCoins));
        Pick(run, game, "Varnish");
        // Pick returns as soon as taps are accepted again, so this sees the moment when the coins
        // are paid but the game has not closed.
        Assert.Equal((100, true), (Hub.TotalCoins, game.IsRunning));

        run.Session.WaitUntil(() => !game.IsRunning);
        // The total is read again after closing, to show that the end of the game doesn't pay
        // another 100.
        Assert.Equal((3, 100, false), (game.testTubeViews.Count(IsTicked), Hub.TotalCoins, Hub.SceneController!.Director.IsPaused));
        Assert.True(game.dLight.IsOn);
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skip_closes_the_formula_only_for_a_watched_ad_and_pays_nothing(AdAnswer answer, bool staysOpen)
    {
        var (run, game) = OpenFormula();
        using var _ = run;
        run.Skip(answer);
        run.Session.Wait(1);
        Assert.Equal((staysOpen, staysOpen, 0), (game.IsRunning, Hub.SceneController!.Director.IsPaused, Hub.TotalCoins));
    }

    [Fact]
    public void A_skip_in_the_seconds_after_the_last_tick_pays_nothing_more_and_the_formula_closes_once()
    {
        var (run, game) = OpenFormula();
        using var _ = run;
        foreach (string name in (string[])["Ink", "Beetroot", "Varnish"]) Pick(run, game, name);

        game.CallFinishGame(true); // as a watched ad does
        int fades = 0;
        bool wasWhite = false;
        for (float waited = 0; waited < 5; waited += 0.1f)
        {
            run.Session.Wait(0.1f);
            bool isWhite = Hub.FadeScene.FadePlane.Object.IsActive;
            // Counts only the change from clear to white, so a fade seen in several samples in a
            // row counts once: clear, white, white, clear gives 1. Sampling every 0.1 seconds for
            // about five seconds would also reveal a second closing.
            if (isWhite && !wasWhite) fades++;
            wasWhite = isWhite;
        }

        Assert.Equal((100, 1, false), (Hub.TotalCoins, fades, game.IsRunning));
    }

    /// <summary>A liquid that sloshes, alone in a run of its own, and still.</summary>
    static (TestRun Game, SceneObject Vessel, Wobble Wobble) Vessel()
    {
        var game = new TestRun();
        var vessel = new SceneObject("Vessel");
        vessel.Add(new MeshRenderer { Model = Model.Load(TestContent.Shipped, "minigames/tubes/layer") });
        var wobble = vessel.Add(new Wobble());
        game.Step();
        return (game, vessel, wobble);
    }

    /// <summary>
    /// Reads the tilt from the material, so the tests cover the value handed to the shader and not
    /// just the component's own field.
    /// </summary>
    static float Tipped(SceneObject vessel) => vessel.Get<MeshRenderer>().Material.Floats[Wobble.WobbleXProperty];

    [Fact]
    public void Moving_sideways_rocks_the_surface_about_that_axis_and_the_rocking_dies_away_once_the_vessel_is_still()
    {
        var (game, vessel, wobble) = Vessel();
        using var _ = game;
        game.Play(1);
        Assert.Equal((0f, 0f), (wobble.TiltX, wobble.TiltZ));

        // The step is the loop's increment, so each 0.01 move gets a frame of its own: 20 small
        // moves, 0.2 in all, instead of one jump.
        for (int i = 0; i < 20; i++, game.Step()) vessel.Position += new Vector3(0.01f, 0, 0);
        Assert.True(MathF.Abs(wobble.TiltX) > 0.05f, $"the surface hardly moved: {wobble.TiltX}");
        Assert.Equal(0f, wobble.TiltZ);

        game.Play(6);
        Assert.True(MathF.Abs(wobble.TiltX) < 0.01f, $"it rocks on: {wobble.TiltX}");
        Assert.InRange(Tipped(vessel), -0.01f, 0.01f);
    }

    [Fact]
    public void However_far_the_vessel_jumps_a_frame_adds_at_most_the_greatest_wobble()
    {
        var (game, vessel, wobble) = Vessel();
        using var _ = game;
        vessel.Position += new Vector3(0, 0, -50);
        vessel.Angles = new Vector3(90, 0, 0);
        game.Step();
        // Equality, not just an upper bound: the jump of 50 and the quarter turn are large enough
        // that the limit must be reached exactly.
        Assert.Equal(wobble.MaxWobble, MathF.Abs(wobble.TiltZ), 0.0001f);
    }

    [Fact]
    public void A_frame_that_takes_no_time_is_skipped_rather_than_divided_by()
    {
        var (game, vessel, wobble) = Vessel();
        using var _ = game;
        for (int i = 0; i < 5; i++, game.Step()) vessel.Position += new Vector3(0.01f, 0, 0);
        var before = (wobble.TiltX, Tipped(vessel));

        Time.Scale = 0; // as while the episode list is open
        vessel.Position += new Vector3(0.01f, 0, 0);
        game.Step(3);
        // Time.Scale is static, so it is restored before the assertions; a failure there would
        // otherwise leave time stopped for later tests.
        Time.Scale = 1;

        Assert.Equal(before, (wobble.TiltX, Tipped(vessel)));
        game.Step();
        // A division by a zero frame time would leave infinity or NaN behind, and this first frame
        // after the pause would carry it on.
        Assert.True(float.IsFinite(wobble.TiltX) && MathF.Abs(wobble.TiltX) <= 1);
    }
}
