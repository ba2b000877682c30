/*
 * Checks two games about growing up, one moved on by swipes and one by taps. Both wait for the
 * outcome by polling, since growing and loading take a while, and read the coins at the point
 * where the order of events matters.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class GrowingUpTests
{
    static UIManager Hub => UIManager.Instance;

    [Fact]
    public void Four_swipes_made_ahead_of_the_growing_all_count_and_pay_before_the_finish_screen()
    {
        using var game = new MiniGameRun("- play: GrowCatGame\n- stay");
        var growing = game.Open<GrowCatGame>();
        game.Session.Wait(1);

        game.Hand.Swipe(SwipeDirection.Left);
        Assert.Equal(0.45f, growing.CatAnim.Object.LocalScale.X, 0.01f);

        // Sent without a wait in between, so they run ahead of the growing. Coins must arrive
        // while the finish screen is still closed.
        foreach (var way in (SwipeDirection[])[SwipeDirection.Right, SwipeDirection.Left, SwipeDirection.Up, SwipeDirection.Down])
            game.Hand.Swipe(way);
        game.Session.WaitUntil(() => Hub.TotalCoins == 100);
        Assert.False(Hub.EpisodeFinishScreen.IsRunning);

        game.Session.WaitUntil(() => Hub.EpisodeFinishScreen.IsRunning);
        Assert.Equal(1f, growing.CatAnim.Object.LocalScale.X, 0.01f);
        Assert.Equal(1, game.Logged("EpisodeEnd"));
    }

    [Fact]
    public void Each_tap_plays_a_second_of_the_bottle_scene_and_its_end_loads_the_next_scene()
    {
        using var game = new MiniGameRun("- play: GrowGame\n- stay");
        game.Open<GrowGame>();
        game.Session.Wait(2);
        float first = game.Scene.Director.Time;
        Assert.True(game.Scene.Director.IsPaused);

        game.Hand.Tap();
        game.Session.Wait(2);
        // Measured in story time: one tap moves it on by 3.4 to 3.6.
        Assert.Equal(3.5f, game.Scene.Director.Time - first, 0.1f);

        // Taps at each poll until the scene's end brings up the loading screen.
        game.Session.WaitUntil(() =>
        {
            game.Hand.Tap();
            return Hub.LoadingScreen.IsRunning;
        });
        Assert.Equal(0, Hub.TotalCoins);
    }
}
