/*
 * Checks the games in which the player chooses by pressing a button: what a choice costs or pays,
 * whether the game stays open, and which way the story's Director goes on. Play starts a game from
 * a short script, while Rehearse and RehearseWith build on MiniGameRun.Rehearsing. Coins must be
 * in place before the choice, through Hub.UpdateCoins or, where the offer itself depends on them,
 * through the stored COINS value. Results that a later step would change are read into locals
 * first and asserted at the end.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class ChoicesTests
{
    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// The default is an empty mapping, so the script keeps its "with" line for games that need no
    /// settings.
    /// </summary>
    static MiniGameRun Play(string game, string with = "{}") => new($"- play: {game}\n  with: {with}\n- stay");

    /// <summary>The game in its own set and with its own cast, with so many coins, once it can be answered.</summary>
    /// <param name="button">One of its buttons, to wait for.</param>
    static MiniGameRun Rehearse(string game, int coins = 0, string button = "Right")
    {
        var run = MiniGameRun.Rehearsing(game);
        // The condition is polled, so it also does the work: it presses the next button whenever
        // that can be pressed, and ends once the wanted answer can be found. Coins are handed out
        // after that, just before the caller answers.
        run.Session.WaitUntil(() =>
        {
            if (run.Hand.CanPress(Hub.NextBtnGO)) run.Hand.Press(Hub.NextBtnGO);
            return run.Hand.Find(button) is not null;
        });
        Hub.UpdateCoins(coins);
        return run;
    }

    /// <summary>Waits out the count-down, until the plates to choose from are up.</summary>
    static CarNumberGame OpenCarNumber(MiniGameRun run)
    {
        var game = run.Open<CarNumberGame>();
        run.Session.WaitUntil(() => game.NumberPopupGO.IsOn);
        return game;
    }

    [Fact]
    public void The_number_shows_for_five_seconds_counted_down_before_the_plates_come_up()
    {
        using var run = Play(nameof(CarNumberGame));
        var game = run.Open<CarNumberGame>();
        var shown = new List<string>();

        // Polling sees the same digit many times, so a text is stored when it differs from the
        // last one stored. On the empty list LastOrDefault gives null, which lets the first digit
        // in.
        run.Session.WaitUntil(() =>
        {
            if (shown.LastOrDefault() != game.tCounter.Text && game.tCounter.Object.IsActive) shown.Add(game.tCounter.Text);
            return game.NumberPopupGO.IsOn;
        });

        Assert.Equal(["5", "4", "3", "2", "1"], shown);
        Assert.False(game.tCounter.Object.Parent!.IsOn);
    }

    [Theory]
    [InlineData(false, 0, 100)] // the photo pays, however often the shutter is pressed
    [InlineData(true, 100, 100)] // the number pays, and the chase follows
    public void A_wrong_number_is_free_and_greyed_out_and_each_variant_pays_once(bool isChase, int forNumber, int inAll)
    {
        // ToString gives "True", hence the lowering; the doubled braces leave a mapping such as
        // {run: true} in the script.
        using var run = Play(nameof(CarNumberGame), $"{{run: {isChase.ToString().ToLowerInvariant()}}}");
        var game = OpenCarNumber(run);
        var wrong = run.Hand.Find("Wrong")!;

        run.Hand.Press(wrong);
        run.Hand.Press(game.RightBtn.Object);
        // The second press must not pay again. With the photo variant the total is still 0 at this
        // point, with the chase it is already 100.
        run.Hand.Press(game.RightBtn.Object);
        int paidForNumber = Hub.TotalCoins;
        // After the wrong press a search for "Wrong" has to give a different button, which shows
        // that one plate was greyed out and not all of them.
        bool otherStaysOpen = run.Hand.Find("Wrong") is { } other && other != wrong;

        if (isChase) run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name == SceneNames.RunGame);
        else
        {
            // The shutter can be there while the camera is still moving, so both are waited for.
            run.Session.WaitUntil(() => run.Hand.Find("Shutter") is not null && !game.CamT.Object.IsTweening);
            var shutter = run.Hand.Find("Shutter")!;
            run.Hand.Press(shutter);
            // This tap aims at a place on the screen, not at a button, so it can be sent whatever
            // the first press did to the shutter. A second photo would bring the total to 200.
            run.Hand.Tap(shutter.ScreenArea.Center);
            run.Session.Wait(1);
            Assert.Equal((false, true, false), (game.IsRunning, game.FInalScreen.IsOn, run.Scene.Director.IsPaused));
        }

        Assert.Equal((false, true, forNumber, inAll), (wrong.Find<Button>()!.Interactable, otherStaysOpen, paidForNumber, Hub.TotalCoins));
        Assert.Equal(game.GreenBtn, game.RightBtn.Color);
    }

    /// <summary>
    /// Nothing is pressed here: the story has to reach the laboratory by itself, and without
    /// paying.
    /// </summary>
    [Fact]
    public void Giving_up_to_the_porter_lands_the_cat_in_the_laboratory()
    {
        using var run = MiniGameRun.Rehearsing(nameof(SurrendarGame));

        run.Session.WaitUntil(() => run.Session.Run.Scenes.Active.Name == SceneNames.Lab);

        Assert.Equal(0, Hub.TotalCoins);
    }

    /// <summary>
    /// The fine is taken whole or not at all: 50 coins fall to 0, while 49 stay 49.
    /// </summary>
    [Theory]
    [InlineData(nameof(ClinicSelectionGame), 50, 0)]
    [InlineData(nameof(ClinicSelectionGame), 49, 49)] // too few to pay: the answer is still shaken off
    [InlineData(nameof(AvenueScreen), 50, 0)]
    [InlineData(nameof(AvenueScreen), 49, 49)]
    [InlineData(nameof(CarNumberGuessGame), 50, 0)]
    [InlineData(nameof(CarNumberGuessGame), 49, 49)]
    [InlineData(nameof(RoomSelectionGame), 50, 50)] // the wrong rooms are free
    [InlineData(nameof(RoomSelectionGame), 0, 0)]
    public void A_wrong_answer_costs_50_where_its_game_fines_and_there_are_coins_and_the_right_one_pays_100(
        string name, int coins, int left)
    {
        using var run = Rehearse(name, coins);
        // Null for all but the guessing game. It decides below how to tell that the story goes on:
        // by the Director running again, or by the timeline having changed to NextClip.
        var guess = run.Find<CarNumberGuessGame>();
        var wrong = run.Hand.Find("Wrong")!;

        run.Hand.Press(wrong);
        // Short enough to catch the wrong button while it is still shaking, which is the sign of a
        // refused answer. "Right" must still be there to press.
        run.Session.Wait(0.3f);
        (int afterWrong, bool isShaking, bool isOpen) = (Hub.TotalCoins, wrong.IsTweening, run.Hand.Find("Right") is not null);
        run.Hand.Press("Right");
        run.Session.Wait(1.5f);

        // The story waits for the answer, or plays what follows the right one.
        bool storyGoesOn = guess is null ? !run.Scene.Director.IsPaused : run.Scene.Director.Timeline == guess.NextClip;
        Assert.Equal((left, true, true), (afterWrong, isShaking, isOpen));
        // The prize comes on top of what the fine left: 50 coins go to 0 and then 100, and 49 go
        // to 149.
        Assert.Equal((left + 100, true), (Hub.TotalCoins, storyGoesOn));
        Assert.Null(run.Hand.Find("Right"));
    }

    /// <summary>
    /// The last number is what is kept under "Shoe": 0 for no choice, 1 for the sneakers, 2 for the
    /// slippers.
    /// </summary>
    [Theory]
    [InlineData(500, "Sneakers", 0, 1)]
    [InlineData(499, "Sneakers", 499, 0)] // one short: a buzz, and the shop stays open
    [InlineData(0, "Slippers", 0, 2)]
    [InlineData(600, "Slippers", 600, 2)]
    public void The_sneakers_cost_500_and_the_slippers_nothing_and_the_cat_wears_what_it_got(
        int coins, string pair, int left, int stored)
    {
        using var run = MiniGameRun.Rehearsing(nameof(ShoeSelectionGame));
        var shop = run.Open<ShoeSelectionGame>();
        Hub.UpdateCoins(coins);

        var button = run.Hand.Find(pair)!;
        run.Hand.Press(button);
        // A second touch on the same spot must change nothing, neither the coins nor the pair that
        // was chosen.
        run.Hand.Tap(button.ScreenArea.Center);
        run.Session.Wait(0.5f);

        var worn = stored switch { 1 => shop.sneakers, 2 => shop.soles, _ => [] };
        Assert.Equal((left, stored, stored == 0), (Hub.TotalCoins, run.Session.Run.Preferences.GetInt("Shoe"), shop.IsRunning));
        // Gathers the shoes that are on from both pairs, so the comparison also fails when the
        // pair not chosen is worn. With nothing bought, the expected list is empty.
        var shoesOn = shop.sneakers.Concat(shop.soles).Where(shoe => shoe.IsOn);
        Assert.Equal(stored == 0, run.Scene.Director.IsPaused);
        Assert.Equal(worn, shoesOn);
    }

    [Theory]
    [InlineData(500, "Milk", 0)]
    [InlineData(500, "Juice", 0)]
    [InlineData(499, "Juice", 499)] // one short: not a sound, and the counter stays open
    [InlineData(0, "Water", 0)]
    [InlineData(600, "Water", 600)]
    public void Water_is_free_and_milk_and_juice_cost_500_and_each_drink_plays_its_own_scene(int coins, string drink, int left)
    {
        using var run = MiniGameRun.Rehearsing(nameof(DrinkGame));
        var counter = run.Open<DrinkGame>();
        Hub.UpdateCoins(coins);
        var button = run.Hand.Find(drink)!;

        run.Hand.Press(button);
        run.Hand.Tap(button.ScreenArea.Center);
        run.Session.Wait(0.2f);

        // Worked out from the test's input, not from the game. With 499 coins and "Juice" it is
        // false, so the juice scene must not be the one playing and the counter must still be
        // open.
        bool isServed = coins >= 500 || drink == "Water";
        var poured = drink switch { "Milk" => counter.Milk, "Juice" => counter.juice, _ => counter.water };
        Assert.Equal((left, !isServed, isServed), (Hub.TotalCoins, counter.IsRunning, run.Scene.Director.Timeline == poured));
    }

    /// <summary>
    /// The coins go into the preferences before the game starts, because the scissors games show
    /// either a price or a video, and the tests read which one as soon as the game is open.
    /// </summary>
    static MiniGameRun RehearseWith(string game, int coins) =>
        MiniGameRun.Rehearsing(game, arrange: preferences => preferences.SetInt("COINS", coins));

    /// <summary>
    /// A null answer means that the coins suffice and no ad is involved. With 999 coins the balance
    /// stays as it is whether or not the video pays for the scissors.
    /// </summary>
    [Theory]
    [InlineData(1000, null, 0, false)]
    [InlineData(999, AdAnswer.Watched, 999, false)] // one short: the video buys them
    [InlineData(999, AdAnswer.ClosedEarly, 999, true)]
    [InlineData(999, AdAnswer.NoAd, 999, true)]
    public void The_scissors_cost_1000_coins_or_else_a_video(int coins, AdAnswer? answer, int left, bool staysOpen)
    {
        using var run = RehearseWith(nameof(GetScissorGame), coins);
        var cellar = run.Open<GetScissorGame>();
        // Has to be read before the button is pressed, while the offer is still on screen. Both
        // signs are checked, so showing price and video together would not pass as an offer for
        // coins.
        bool offersCoins = cellar.coinGO.IsOn && !cellar.VideoGO.IsOn;

        if (answer is { } ad) run.Skip(ad, button: "Get");
        else run.Hand.Press("Get");
        run.Session.Wait(0.5f);

        Assert.Equal((coins >= 1000, left), (offersCoins, Hub.TotalCoins));
        Assert.Equal((staysOpen, staysOpen), (cellar.IsRunning, run.Scene.Director.IsPaused));
    }

    [Theory]
    [InlineData("First")]
    [InlineData("Second")]
    public void Either_present_has_scissors_inside_and_costs_nothing_and_the_other_can_no_longer_be_opened(string chosen)
    {
        // 1500 coins would be enough to buy the scissors, so a charge for opening a present would
        // show in the balance.
        using var run = RehearseWith(nameof(GetScissorGame), 1500);
        var cellar = run.Open<GetScissorGame>();
        run.Hand.Press("No thanks");
        var (mine, other) = chosen == "First" ? (cellar.gift1, cellar.gift2) : (cellar.gift2, cellar.gift1);

        run.Hand.Press(mine);
        var scissors = chosen == "First" ? cellar.scissor1 : cellar.scissor2;
        // Touches the other present while the chosen one is opening; its scissors must still be at
        // scale 0 in the end.
        run.Hand.Tap(other.ScreenArea.Center);
        run.Session.WaitUntil(() => scissors.LocalScale.X > 0.99f);
        // Taken the moment the scissors are at full size. After another 1.5 seconds the game is
        // closed, and it could no longer be told whether they had been seen.
        bool isStillOpen = cellar.IsRunning;
        run.Session.Wait(1.5f);

        Assert.True(isStillOpen, "the scissors should be seen before the story goes on");
        Assert.Equal((1500, false, false), (Hub.TotalCoins, cellar.IsRunning, run.Scene.Director.IsPaused));
        Assert.Equal(0, (chosen == "First" ? cellar.scissor2 : cellar.scissor1).LocalScale.X);
    }

    [Theory]
    [InlineData("Swimsuit", 1)]
    [InlineData("Beach shirt", 2)]
    public void Either_outfit_pays_once_goes_on_in_place_of_the_jumper_and_is_remembered(string outfit, int stored)
    {
        // The jumper is stored as owned so that the cat starts with one piece of clothing on.
        // Without it there would be nothing for the outfit to replace, and wornBefore would not be
        // 1.
        var run = MiniGameRun.Rehearsing(nameof(SwimwearScreen), owned => owned.SetInt("NI_Sailor Jumper", (int)ItemStatus.Owned));
        using var _ = run;
        var party = run.Open<SwimwearScreen>();
        var clothes = run.Session.Run.Running<CatClothManager>().Latest!;
        int wornBefore = clothes.Object.Children.Count;
        var button = run.Hand.Find(outfit)!;

        run.Hand.Press(button);
        run.Hand.Tap(button.ScreenArea.Center);
        run.Session.Wait(0.5f);

        // Picks the garment and the scene that belong to the stored number, so that one body
        // checks both outfits.
        var (worn, clip) = stored == 1 ? (party.Swimwear1, party.Swimwear1Clip) : (party.Swimwear2, party.Swimwear2Clip);
        Assert.Equal((1, 0), (wornBefore, clothes.Object.Children.Count));
        Assert.Equal((100, stored, true, true), (Hub.TotalCoins, run.Session.Run.Preferences.GetInt("CAT_PARTY_WEAR"), worn.IsOn,
            run.Scene.Director.Timeline == clip));
    }

    [Fact]
    public void A_wrong_roof_is_greyed_and_the_right_one_lifts_the_story_in_slow_motion_and_neither_pays()
    {
        // Starting with 60 coins makes a fine of 50 visible as well as a prize: both would move
        // the total away from 60.
        using var run = Rehearse(nameof(SelectRoofGame), coins: 60);
        var roofs = run.Open<SelectRoofGame>();
        var (wrong, right) = (run.Hand.Find("Wrong")!, run.Hand.Find("Right")!);

        run.Hand.Press(wrong);
        run.Session.Wait(1);
        (bool wasOpen, bool crossed) = (roofs.IsRunning, roofs.WrongIcon.LocalScale.X > 0.9f);
        run.Hand.Press(right);
        run.Session.Wait(1);
        bool ticked = roofs.RightIcon.LocalScale.X > 0.9f && roofs.IsRunning;
        run.Session.Wait(1);

        Assert.Equal((true, true, true), (wasOpen, crossed, ticked));
        Assert.Equal((roofs.DisableSp, roofs.SelectSP), (wrong.Find<Panel>()!.Color, right.Find<Panel>()!.Color));
        Assert.Equal((60, false, false, 0.5f), (Hub.TotalCoins, roofs.IsRunning, run.Scene.Director.IsPaused, run.Scene.Director.Speed));
    }

    /// <summary>
    /// The price is taken off, not the whole purse: 700 coins leave 200. One coin below 500 turns
    /// the offer into a video, which leaves the balance alone.
    /// </summary>
    [Theory]
    [InlineData(700, null, 200, false)]
    [InlineData(500, null, 0, false)]
    [InlineData(499, AdAnswer.Watched, 499, false)]
    [InlineData(300, AdAnswer.ClosedEarly, 300, true)] // the offer stays on screen
    [InlineData(300, AdAnswer.NoAd, 300, true)]
    public void The_scissors_through_the_net_cost_500_coins_or_else_a_video(int coins, AdAnswer? answer, int left, bool staysOpen)
    {
        using var run = RehearseWith(nameof(UseScissor), coins);
        var net = run.Open<UseScissor>();
        bool offersCoins = net.CashGO.IsOn && !net.VideoGO.IsOn;

        if (answer is { } ad) run.Skip(ad, button: "Use");
        else run.Hand.Press("Use");
        run.Session.Wait(0.2f);

        Assert.Equal((coins >= 500, left, staysOpen), (offersCoins, Hub.TotalCoins, net.IsRunning));
        // Coins and a watched video lead to the same scene. As long as the offer stays open, that
        // scene must not have started.
        Assert.Equal(!staysOpen, run.Scene.Director.Timeline == net.scissorClip);
    }

    [Fact]
    public void Letting_the_scissors_go_costs_nothing_and_the_story_goes_on_without_them()
    {
        using var run = RehearseWith(nameof(UseScissor), 800);
        var net = run.Open<UseScissor>();
        // Kept from before the press: letting go resumes this same timeline, whereas using the
        // scissors changes it to scissorClip.
        var story = run.Scene.Director.Timeline;

        run.Hand.Press("Let it go");
        run.Session.Wait(0.2f);

        Assert.Equal((800, false, false, story), (Hub.TotalCoins, net.IsRunning, run.Scene.Director.IsPaused, run.Scene.Director.Timeline));
    }

    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    public void Yes_plays_the_round_again_and_no_ends_the_episode(string answer, bool playsAgain)
    {
        // This screen has no "Right" button, so the wait is for the answer about to be pressed.
        using var run = Rehearse(nameof(LastRoundScreen), button: answer);
        var question = run.Open<LastRoundScreen>();

        run.Hand.Press(answer);
        run.Session.Wait(0.5f);

        Assert.False(question.IsRunning);
        // Another round needs both the reply scene and a counter of 3. After "No" it is enough
        // that one of them does not hold, and the finish screen must be up.
        Assert.Equal(playsAgain, run.Scene.Director.Timeline == question.ReplyClip && run.Scene.SPCounter == 3);
        Assert.Equal(!playsAgain, Hub.EpisodeFinishScreen.IsRunning);
    }

    [Fact]
    public void The_count_down_drops_once_a_second_from_five_and_goes_away_at_nought()
    {
        using var run = MiniGameRun.Rehearsing(nameof(Countdown));
        var count = run.Open<Countdown>();
        var shown = new List<(string Text, double At)>();

        run.Session.WaitUntil(() =>
        {
            // Keeps the session time at which each new text was first seen, which is what the
            // check on the pace is built on.
            if (shown.Count == 0 || shown[^1].Text != count.tCount.Text) shown.Add((count.tCount.Text, run.Session.Seconds));
            return !count.IsRunning;
        });

        // A leading "5" is dropped, so the test passes whether or not the first poll still sees
        // it.
        Assert.Equal(["4", "3", "2", "1", "0"], shown.Select(change => change.Text).SkipWhile(text => text == "5"));
        // The first entry is left out because its time is that of the first poll, not of a change.
        // The others are paired with their successors and must lie one second apart, give or take
        // 0.05.
        var ticks = shown.Skip(1).ToList();
        Assert.All(ticks.Zip(ticks.Skip(1)), step => Assert.InRange(step.Second.At - step.First.At, 0.95, 1.05));
    }
}
