/*
 * Plays the tap and hold minigames through the simulated hand and checks what the player gets:
 * coins, story progress and whether the game stays open. Each test starts a MiniGameRun from a
 * short story script, waits for the game to open, then taps, holds or skips while session time
 * advances. Results are read from the game component, the scene's Director and the shared
 * UIManager, so a run must exist before Hub is used.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class TapAndHoldTests
{
    static UIManager Hub => UIManager.Instance;

    [Fact]
    public void Feeding_holds_add_up_and_a_full_bowl_pays_once_and_ends_the_episode()
    {
        using var game = new MiniGameRun("- play: FeedMilkGame\n- stay");
        var feeding = game.Open<FeedMilkGame>();

        game.Hold(1.5f);
        Assert.True(game.Scene.Director.IsPaused);
        // Half full after 1.5 seconds means about 3 seconds for a whole bowl, which the hold times
        // in the other feeding tests rely on.
        Assert.InRange(feeding.Progress.Fill, 0.45f, 0.55f);

        game.Hold(1.6f);
        // The bowl is already full after 1.5 + 1.6 = 3.1 seconds, so this extra hold would show up
        // as a second 100 coins if winning could repeat.
        game.Hold(1);
        game.Session.Wait(1);
        Assert.Equal((false, 100, true), (feeding.IsRunning, Hub.TotalCoins, Hub.EpisodeFinishScreen.IsRunning));
    }

    [Theory]
    [InlineData("Settings button")]
    [InlineData("Episode button")]
    public void A_screen_opened_over_a_game_keeps_the_finger_from_it_until_it_closes(string button)
    {
        using var game = new MiniGameRun("- play: FeedMilkGame\n- stay");
        var feeding = game.Open<FeedMilkGame>();
        game.Hand.Press(button);
        float storyAt = game.Scene.Director.Time;

        // Four seconds would be enough to fill the bowl, so a finger leaking through the open
        // screen would win the game and change the coins recorded below.
        game.Hand.Down(Hand.Scenery);
        game.Session.Wait(4);
        var behind = (feeding.IsRunning, game.Scene.Director.Time, Hub.TotalCoins);
        if (Hub.SettingScreen.IsRunning) Hub.SettingScreen.BtnCLose();
        else Hub.EpisodeScreen.BtnClose();
        // The finger stayed down while the screen closed; it is lifted first so that the next hold
        // is a fresh press, which must win as usual.
        game.Hand.Up();
        game.Hold(4);

        Assert.Equal(((true, storyAt, 0), false, 100), (behind, feeding.IsRunning, Hub.TotalCoins));
    }

    [Theory]
    [InlineData("FeedMilkGame", AdAnswer.Watched, true)]
    [InlineData("FeedMilkGame", AdAnswer.ClosedEarly, false)]
    [InlineData("FeedMilkGame", AdAnswer.NoAd, false)]
    [InlineData("GrowGame", AdAnswer.Watched, true)]
    [InlineData("GrowGame", AdAnswer.ClosedEarly, false)]
    [InlineData("GrowCatGame", AdAnswer.Watched, true)]
    [InlineData("GrowCatGame", AdAnswer.NoAd, false)]
    public void A_skip_sends_the_story_on_without_coins_only_once_the_ad_has_paid(string name, AdAnswer answer, bool goesOn)
    {
        using var game = new MiniGameRun($"- play: {name}\n- stay");
        // The game's type differs from row to row, so the wait looks for whichever minigame is
        // open instead of naming one, and also lets the loading screen go.
        game.Session.WaitUntil(() => Tactics.Open(game.Session.Run) is not null && !Hub.LoadingScreen.IsRunning);

        game.Skip(answer);

        // Going on may show as the finish screen or as the loading of another scene, so either one
        // counts.
        bool wentOn = Hub.EpisodeFinishScreen.IsRunning || Hub.LoadingScreen.IsRunning;
        Assert.Equal((goesOn, 0), (wentOn, Hub.TotalCoins));
        Assert.True(goesOn || Tactics.Open(game.Session.Run) is not null);
    }

    [Theory]
    [InlineData(1.2f, 100, 2)] // the second tap comes after the first rise: full
    [InlineData(0.3f, 0, 4)]   // during it: the second rise sets out from where the first had got to
    public void Waking_the_kitten_takes_two_rises_of_the_bar(float secondsBetweenTaps, int coins, float paceAfter)
    {
        using var game = new MiniGameRun("- play: BabyOutGame\n- stay");
        var waking = game.Open<BabyOutGame>();

        game.Hand.Tap();
        game.Session.Wait(secondsBetweenTaps);
        game.Hand.Tap();
        game.Session.Wait(1);

        Assert.Equal((coins, paceAfter), (Hub.TotalCoins, game.Scene.Director.Speed));
        // No coins means the bar is not yet full, so the zero in the data also says that the game
        // must still be running.
        Assert.Equal(coins == 0, waking.IsRunning);
    }

    [Fact]
    public void A_tap_on_a_button_wakes_no_kitten()
    {
        using var game = new MiniGameRun("- play: BabyOutGame\n- stay");
        var waking = game.Open<BabyOutGame>();

        game.Hand.Tap(game.Hand.Find("Settings button")!.ScreenArea.Center);

        Assert.Equal(0, waking.Progress.Fill);
    }

    [Fact]
    public void One_tap_lets_the_story_go_on_and_a_second_opening_asks_again()
    {
        using var game = new MiniGameRun("- play: TapConGame\n- wait: 1\n- again\n- stay");
        var tapping = game.Open<TapConGame>();
        Assert.Equal(("Tap to meow!", true), (tapping.tTut.Text, game.Scene.Director.IsPaused));

        game.Hand.Tap();
        Assert.False(tapping.IsRunning);
        game.Session.WaitUntil(() => tapping.IsRunning);
        Assert.Equal((true, true, 0), (tapping.UIGO.IsActive, game.Scene.Director.IsPaused, Hub.TotalCoins));
    }

    [Fact]
    public void A_skip_whose_reward_comes_after_the_win_finishes_nothing_twice()
    {
        using var game = new MiniGameRun("- play: FeedMilkGame\n- stay");
        var feeding = game.Open<FeedMilkGame>();
        game.Hold(3.2f);
        // Stands for a reward that arrives late: the 3.2 second hold has already won, so the claim
        // may add neither coins nor a second EpisodeEnd entry.
        feeding.OnClaim(true);

        game.Session.Wait(1);
        Assert.Equal((100, 1), (Hub.TotalCoins, game.Logged("EpisodeEnd")));
    }
}
