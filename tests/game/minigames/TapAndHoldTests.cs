using Mittenvale.Game;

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
        Assert.InRange(feeding.Progress.Fill, 0.45f, 0.55f);

        game.Hold(1.6f);
        game.Hold(1);
        game.Session.Wait(1);
        Assert.Equal((false, 100, true), (feeding.IsRunning, Hub.TotalCoins, Hub.EpisodeFinishScreen.IsRunning));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, false, true)]
    [InlineData(AdAnswer.ClosedEarly, true, false)]
    [InlineData(AdAnswer.NoAd, true, false)]
    public void A_skipped_feeding_ends_the_episode_without_coins_only_once_the_ad_has_paid(AdAnswer answer, bool staysOpen, bool finishes)
    {
        using var game = new MiniGameRun("- play: FeedMilkGame\n- stay");
        var feeding = game.Open<FeedMilkGame>();

        game.Skip(answer);

        Assert.Equal((staysOpen, finishes, 0), (feeding.IsRunning, Hub.EpisodeFinishScreen.IsRunning, Hub.TotalCoins));
    }

    [Fact]
    public void A_skip_whose_reward_comes_after_the_win_finishes_nothing_twice()
    {
        using var game = new MiniGameRun("- play: FeedMilkGame\n- stay");
        var feeding = game.Open<FeedMilkGame>();
        game.Hold(3.2f);
        feeding.OnClaim(true);

        // The analytics are written on another thread, in the order of the events.
        game.Session.WaitUntil(() => game.Logged("EpisodeEnd") > 0);
        game.Session.Wait(1);
        Assert.Equal((100, 1), (Hub.TotalCoins, game.Logged("EpisodeEnd")));
    }
}
