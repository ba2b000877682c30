/*
 * Plays the games that turn on one well-timed tap or press: the jump, the café watcher, the street
 * light and the slot machine. A test performs a short script on a stage given as text, opens the
 * game, then waits on the game's own state rather than on fixed times before it acts. The outcome
 * is read from three places: whether the game still runs, which timeline the director holds or
 * whether it is paused, and the coins in UIManager. The "finish" after the game in the script lets
 * a test see the story go on to its end.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class MomentsTests
{
    /// <summary>
    /// The set and cast replace the default garden, because these games need their own places and
    /// marks.
    /// </summary>
    const string Rooftop = "set: rooftops\ncast: {cat: parapet}";
    const string Cafe = "set: cafe\ncast: {cat: stool, basil: behind-counter}";
    const string Stage = "set: cafe\ncast: {cat: stool, marvo: behind-counter}";
    const string Crossing = "set: street\ncast: {cat: kerb, socks: kerb-left}";
    const string Casino = "set: casino\ncast: {cat: [-0.8, 0, 0.75]}";

    static UIManager Hub => UIManager.Instance;

    [Fact]
    public void A_jump_in_time_plays_the_leap_and_pays_once_and_a_tap_on_the_interface_is_no_jump()
    {
        using var game = new MiniGameRun("- play: TapToJumpGame\n- finish", stage: Rooftop);
        var jump = game.Open<TapToJumpGame>();
        var balance = game.Session.Run.Running<Panel>().ToList().First(panel => panel.Object.Name == "Balance").Object;

        // The tap lands on the coin balance; after 1.5 seconds the game must still be open, so it
        // was not taken for a jump.
        game.Hand.Tap(balance.ScreenArea.Center);
        game.Session.Wait(1.5f);
        Assert.True(jump.IsRunning);

        // The second tap comes straight after the first, and the total of 100 shows that only one
        // of them paid.
        game.Hand.Tap();
        game.Hand.Tap();

        Assert.Equal((false, 100), (jump.IsRunning, Hub.TotalCoins));
        Assert.Same(jump.WinClip, game.Scene.Director.Timeline);
        game.Session.WaitUntil(() => Hub.EpisodeFinishScreen.IsRunning);
    }

    [Fact]
    public void A_jump_left_too_late_plays_the_fall_back_and_opens_the_game_again()
    {
        using var game = new MiniGameRun("- play: TapToJumpGame\n- finish", stage: Rooftop);
        var jump = game.Open<TapToJumpGame>();

        game.Session.WaitUntil(() => !jump.IsRunning);
        Assert.Same(jump.LoseClip, game.Scene.Director.Timeline);
        Assert.Equal(0, Hub.TotalCoins);

        // The story opens the game again by itself. The bar is compared with a tolerance, as it
        // may already have begun to run down when the wait ends.
        game.Session.WaitUntil(() => jump.IsRunning);
        Assert.Equal(1, jump.Progress.Fill, 0.05f);
        game.Hand.Tap();
        Assert.Equal(100, Hub.TotalCoins);
    }

    /// <summary>
    /// The values sit close to the edges. The chef still looks at 10 but not at 9.9; the magician's
    /// range runs through zero, so 355, 0 and 15 are looking while 354.9 and 15.1 are away.
    /// </summary>
    [Theory]
    [InlineData(false, new float[] { 9.9f, 350, 200 }, new float[] { 10, 55, 180 })]
    [InlineData(true, new float[] { 15.1f, 60, 354.9f, 300 }, new float[] { 15, 0, 4, 355 })]
    public void The_watcher_looks_away_past_his_bounds(bool isMagician, float[] away, float[] looking)
    {
        // The line break and the two spaces make "with" a key of the same script entry as "play",
        // not an entry of its own.
        string with = isMagician ? "\n  with: {chef: marvo, head: marvo/head, magician: true}" : "";
        using var game = new MiniGameRun($"- play: FoodCafeLookGame{with}\n- finish", stage: isMagician ? Stage : Cafe);
        var look = game.Open<FoodCafeLookGame>();

        Assert.All(away, yaw => Assert.True(look.IsLookingAway(yaw), $"{yaw}"));
        Assert.All(looking, yaw => Assert.False(look.IsLookingAway(yaw), $"{yaw}"));
    }

    [Fact]
    public void A_tap_while_the_chef_looks_is_seen_and_one_while_he_looks_away_lets_the_story_on()
    {
        using var game = new MiniGameRun("- play: FoodCafeLookGame\n- finish", stage: Cafe);
        var look = game.Open<FoodCafeLookGame>();
        bool IsAway() => look.IsLookingAway(look.HeatT.LocalAngles.Y);

        // Waits until he looks, since a tap at any other moment would win.
        game.Session.WaitUntil(() => !IsAway());
        game.Hand.Tap();
        Assert.True(look.CrossT.IsTweening);
        Assert.Equal((true, 0), (game.Scene.Director.IsPaused, Hub.TotalCoins));

        game.Session.WaitUntil(IsAway);
        game.Hand.Tap();
        // The story resumes on the first tap, and this second one must not pay again.
        game.Hand.Tap();
        Assert.Equal((false, 100), (game.Scene.Director.IsPaused, Hub.TotalCoins));

        game.Session.Wait(3.1f);
        Assert.False(look.IsRunning);
        Assert.Equal(100, Hub.TotalCoins);
    }

    [Fact]
    public void The_lights_go_red_amber_green_and_green_crosses_without_pay()
    {
        using var game = new MiniGameRun("- play: StreetLightGame\n- finish", stage: Crossing);
        var crossing = game.Open<StreetLightGame>();
        // Single throws unless exactly one light is on, so each reading also checks that no two
        // show together and that it is never dark.
        int Showing() => crossing.Lights.Index().Single(light => light.Item.IsOn).Index;

        var seen = new List<int>();
        for (int step = 0; step < 60 * 5; step++)
        {
            // Notes a light only when it differs from the last one noted, so 300 steps shrink to
            // the order of changes.
            if (seen.Count == 0 || seen[^1] != Showing()) seen.Add(Showing());
            game.Session.Step();
        }
        // Taking the first five also fails the test if the lights changed too seldom in that time.
        Assert.Equal([0, 1, 2, 0, 1], seen[..5]);

        game.Session.WaitUntil(() => Showing() == 2);
        game.Hand.Press("Cross");

        Assert.Same(crossing.PlayableAssets[2], game.Scene.Director.Timeline);
        game.Session.Wait(0.5f);
        Assert.Equal((false, 0), (crossing.IsRunning, Hub.TotalCoins));
        game.Session.WaitUntil(() => Hub.EpisodeFinishScreen.IsRunning);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Crossing_on_a_wrong_light_plays_its_fright_and_opens_the_game_again_at_that_light(int wrong)
    {
        using var game = new MiniGameRun("- play: StreetLightGame\n- finish", stage: Crossing);
        var crossing = game.Open<StreetLightGame>();
        game.Session.WaitUntil(() => crossing.Lights[wrong].IsOn);

        game.Hand.Press("Cross");
        Assert.Same(crossing.PlayableAssets[wrong], game.Scene.Director.Timeline);

        // The fright has its own timeline; once the game has closed, the idle cat's must be the
        // one in place before the game opens again.
        game.Session.WaitUntil(() => !crossing.IsRunning);
        Assert.Same(crossing.IdleCat, game.Scene.Director.Timeline);
        game.Session.WaitUntil(() => crossing.IsRunning);
        // The lights carry on from the one the player crossed at instead of starting over at red,
        // which matters for the amber case.
        Assert.True(crossing.Lights[wrong].IsOn);
        Assert.True(crossing.UIGO.IsOn);

        game.Session.WaitUntil(() => crossing.Lights[2].IsOn);
        game.Hand.Press("Cross");
        Assert.Same(crossing.PlayableAssets[2], game.Scene.Director.Timeline);
    }

    [Fact]
    public void The_reels_turn_to_their_tables_and_the_fish_line_stays_longer()
    {
        using var game = new MiniGameRun("- play: SlotMachineGame\n- finish", stage: Casino);
        var slot = game.Open<SlotMachineGame>();
        float[] Symbols() => [.. new[] { slot.Round1, slot.Round2, slot.Round3 }.Select(reel => reel.LocalAngles.Z)];

        var windows = new List<(float[] Symbols, bool Wins, int Steps)>();
        while (windows.Count < 3)
        {
            game.Session.WaitUntil(() => slot.IsShowing);
            // Read before any further step, so that the angles and the verdict belong to the same
            // moment.
            var shown = (Symbols(), slot.IsWinningLine);
            int steps = 0;
            // Counts the steps for which the line stays up: 60 for a losing line and 120 for the
            // winning one.
            for (; slot.IsShowing; steps++) game.Session.Step();
            windows.Add((shown.Item1, shown.Item2, steps));
        }

        Assert.Equal([false, true, false], windows.Select(window => window.Wins));
        Assert.Equal([60, 120, 60], windows.Select(window => window.Steps));
        float[][] tables = [[3 * 40, 2 * 40, 3 * 40], [40, 40, 40], [8 * 40, 6 * 40, 8 * 40]];
        // Symbols lie 40 degrees apart and angles may differ by whole turns, so the remainder by
        // 360 is compared. A reel at -40 matches a table value of 320, as the difference of -360
        // leaves 0.
        foreach (var (window, table) in windows.Zip(tables))
            Assert.All(window.Symbols.Zip(table), pair => Assert.Equal(0, Math.Abs(Math.IEEERemainder(pair.First - pair.Second, 360)), 0.5));
    }

    [Fact]
    public void A_stop_on_a_losing_line_is_a_miss_and_one_on_the_fish_wins_without_pay()
    {
        using var game = new MiniGameRun("- play: SlotMachineGame\n- finish", stage: Casino);
        var slot = game.Open<SlotMachineGame>();

        // Pressed while the reels still turn, which must count neither as a miss nor as a win.
        game.Hand.Press("Stop");
        Assert.False(slot.CrossI.IsTweening);

        game.Session.WaitUntil(() => slot.IsShowing && !slot.IsWinningLine);
        game.Hand.Press("Stop");
        Assert.True(slot.CrossI.IsTweening);
        Assert.True(game.Scene.Director.IsPaused);

        game.Session.WaitUntil(() => slot.IsShowing && slot.IsWinningLine);
        game.Hand.Press("Stop");
        // Kept to show that the reels do not turn on between the win and the closing, which comes
        // between 0.9 and 1.2 seconds later.
        var stopped = slot.Round1.LocalAngles;
        game.Session.Wait(0.9f);
        Assert.True(slot.IsRunning);
        game.Session.Wait(0.3f);

        Assert.Equal((false, false, 0), (slot.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
        Assert.Equal(stopped, slot.Round1.LocalAngles);
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false)]
    [InlineData(AdAnswer.ClosedEarly, true)]
    [InlineData(AdAnswer.NoAd, true)]
    public void A_skipped_slot_machine_lets_the_story_on_without_pay_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen)
    {
        using var game = new MiniGameRun("- play: SlotMachineGame\n- finish", stage: Casino);
        var slot = game.Open<SlotMachineGame>();

        game.Skip(answer);

        // Staying open and staying paused go together, so one value stands for both; the coins are
        // 0 even for a watched ad.
        Assert.Equal((staysOpen, staysOpen, 0), (slot.IsRunning, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }
}
