/*
 * Tests the Keeper, which watches a session and throws a PlaytestException when the player's
 * progress, coins or items go wrong, and the seeded random play of MonkeyVerb. Watched prepares a
 * story with stored progress and only then attaches the keeper, so that state is what later
 * changes are measured against. A test then causes a loss and lets the session step, since the
 * complaint is raised as the game runs.
 */
using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

public sealed class MonkeyTests
{
    const int Reached = 6;

    static UIManager Hub => StoryGame.Hub;

    [Theory]
    [InlineData("spend", "the player has -5 coins")]
    [InlineData("fall back", "the stored episode fell from 6 to 4")]
    [InlineData("lock", "episode 5 was reached, and is locked again")]
    [InlineData("take off", "Bow Tie fell back to Offered")]
    [InlineData("claim twice", "the finish screen paid 200 coins twice")]
    [InlineData("stray", "2-Snake plays while episode 6 is stored")]
    public void The_keeper_notices_what_a_player_would_lose(string loss, string complaint)
    {
        using var game = Watched(new Keeper(TestContent.Shipped));
        var preferences = game.Run.Preferences;
        Action lose = loss switch
        {
            "spend" => () => preferences.SetInt("COINS", -5),
            "fall back" => () => Hub.EpisodeScreen.CurrentEpisode = 4,
            "lock" => () => Hub.EpisodeScreen.EpisodeDatas[4].IsEpisodeLocked = true,
            "take off" => () => preferences.SetInt("NI_Bow Tie", (int)ItemStatus.Offered),
            "stray" => () => Hub.LoadingScreen.SetLoadingScreen(SceneNames.Snake),
            _ => ClaimTwice,
        };

        // The loss itself belongs inside the block, because ClaimTwice steps the session and the
        // keeper may complain before the wait is reached.
        var error = Assert.Throws<PlaytestException>(() =>
        {
            lose();
            game.Session.Wait(1);
        });
        Assert.Equal(complaint, error.Message);

        void ClaimTwice()
        {
            Hub.EpisodeFinishScreen.OpenScreen(SceneNames.Home);
            game.Session.Step();
            // The two payments are a second apart, so the keeper sees each as a separate rise of
            // 200 while the same finish screen is open.
            Hub.UpdateCoins(200);
            game.Session.Wait(1);
            Hub.UpdateCoins(200);
        }
    }

    [Fact]
    public void The_keeper_lets_a_player_go_back_through_the_list_and_holds_a_restart_to_what_was_stored()
    {
        // Declared outside the inner block so that the folder outlives the first game and the
        // second session opens the same saved data.
        using var data = new TemporaryFolder();
        var keeper = new Keeper(TestContent.Shipped);
        using (var game = Watched(keeper, data))
        {
            game.Hand.Press("Episode button");
            game.Hand.Press(Hub.EpisodeScreen.Object.Tree().Single(tile => tile.Find<EpisodeView>()?.MyEpisodeNumber == 2));
            game.Session.WaitUntil(() => game.Run.Scenes.Active.Name == SceneNames.Snake);
        }

        // A save that lost the episodes after the second would be caught as the game starts again.
        using var again = new Session(TestContent.Shipped, dataFolder: data.Root);
        again.Run.Preferences.SetInt($"Episode{Reached}", 0);
        // The same keeper is used again: it remembers from the first game that episode 6 was
        // reached, and so complains as soon as it starts watching.
        var error = Assert.Throws<PlaytestException>(() => keeper.Watch(again));
        Assert.Equal($"episode {Reached} was reached, and is locked again", error.Message);
    }

    [Fact]
    public void A_seed_makes_the_same_mischief_twice_and_its_episode_can_still_be_finished()
    {
        var (first, second) = (MonkeyVerb.Play(TestContent.Shipped, 3..3), MonkeyVerb.Play(TestContent.Shipped, 3..3));

        Assert.Equal([], first.Errors);
        Assert.Equal(first.Runs, second.Runs);
        // Two runs that did nothing would also be equal and free of errors, so some input must
        // have been made.
        Assert.True(first.Inputs > 0);
    }

    /// <summary>A player who has reached the sixth episode and owns a bow tie, in the story, with the keeper watching.</summary>
    static StoryGame Watched(Keeper keeper, TemporaryFolder? data = null)
    {
        var game = new StoryGame(run =>
        {
            run.Preferences.SetInt("EPISODE", Reached);
            run.Preferences.SetInt("NI_Bow Tie", (int)ItemStatus.Owned);
            for (int episode = 1; episode <= Reached; episode++) run.Preferences.SetInt($"Episode{episode}", 1);
        }, data);
        keeper.Watch(game.Session);
        return game;
    }
}
