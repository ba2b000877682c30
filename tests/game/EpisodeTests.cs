/*
 * Checks how the player moves between episodes: the finish screen with its rewarded ads, the
 * episode list, the menu and the revenge bar. The nested Game runs the shipped game up to the
 * story's first line and then sets the current episode, without loading that episode's scene.
 * Tests press buttons through its Hand, wait for a screen or scene, and read the result from the
 * shared UIManager. Ads and the connection are part of the flow, so WatchAd and Network drive
 * them.
 */
using Mittenvale.Game;
using Mittenvale.Platform;
using Mittenvale.Playtest;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

public sealed class EpisodeTests
{
    /// <summary>
    /// Read anew at each use, because every Game starts a session of its own; a stored reference
    /// could belong to an earlier test.
    /// </summary>
    static UIManager Hub => UIManager.Instance;
    static EpisodeScreen List => Hub.EpisodeScreen;
    static EpisodeFinishScreen Finish => Hub.EpisodeFinishScreen;

    /// <summary>
    /// The first season has 37 episodes, so 40 is the third of season 2. Finishing 37 shows the
    /// season's own title instead of a heading, and after 40, the last one, the story returns to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 6, "Season 1, Episode 5", "Episode 6", "Next : Membership Fee")]
    [InlineData(37, 38, null, "Episode 1", "Next : The Postcard")]
    [InlineData(40, 1, "Season 2, Episode 3", "Episode 1", "Next : Born")]
    public void Finishing_unlocks_and_announces_the_next_episode(int episode, int next, string? heading, string number, string title)
    {
        using var game = new Game(episode);
        game.OpenFinishScreen();

        Assert.Equal((next, false), (List.CurrentEpisode, List.Current.IsEpisodeLocked));
        Assert.Equal(List.Current.EpisodeStartSceneName, Saved.LastScene);
        Assert.Equal(heading, Finish.FinishTitle.IsOn ? $"{Finish.TSeasonCount.Text}, {Finish.TEpisodeCount.Text}" : null);
        Assert.Equal(heading is null, Finish.Season1ComTitle.IsOn);
        Assert.Equal((number, title), (Finish.TNextEpisode.Text, Finish.TNextEpisodeName.Text));
    }

    /// <summary>
    /// 150 coins become 600 in the zone around 80 (times 4) and 450 around -200 (times 3). With
    /// nothing earned, 100 is doubled.
    /// </summary>
    [Theory]
    [InlineData(150, 80, 600)]
    [InlineData(150, -200, 450)]
    [InlineData(0, 300, 200)] // nothing earned: the offer is based on 100
    public void A_claim_multiplies_the_coins_by_the_zone_where_the_arrow_stopped(int earned, float x, int paid)
    {
        using var game = new Game();
        Hub.EpisodeCoins = earned;
        game.OpenFinishScreen();
        // The arrow keeps sweeping, so the press must follow at once, while it is within 5 units
        // of the wanted place.
        game.Session.WaitUntil(() => MathF.Abs(Finish.ArrowT.LocalPosition.X - x) < 5);
        game.Hand.Press("Claim");
        Assert.Equal($"Claim {paid}", Finish.TClaimCoins.Text);

        game.WatchAd();
        game.WaitForScene(SceneNames.Home);
        Assert.Equal((paid, 0), (Hub.TotalCoins, Hub.EpisodeCoins));
    }

    [Theory]
    [InlineData("Claim", 5, 6)]
    [InlineData("Replay", 5, 5)]
    [InlineData("Replay", 40, 40)]
    public void Taps_between_an_ad_and_its_result_change_nothing(string button, int episode, int episodeAfter)
    {
        using var game = new Game(episode);
        // Taken before the finish screen opens, since opening it moves the current episode on and
        // a replay must return to the one just played.
        string goal = button == "Claim" ? SceneNames.Home : List.Current.EpisodeStartSceneName;
        game.OpenFinishScreen();
        game.Hand.Press(button);
        // Read after the press, when the arrow has stopped. Nothing was earned here, so the offer
        // is based on 100.
        int offer = button == "Claim" ? Finish.ClaimX * 100 : 0;

        game.WatchAd();
        // These presses fall between the ad's closing and its result, where a second claim or
        // another exit would change the coins or the goal.
        foreach (string other in (string[])["No thanks", "Replay", "Claim"]) game.Hand.Press(other);
        game.WaitForScene(goal);

        Assert.Equal((offer, episodeAfter, false), (Hub.TotalCoins, List.CurrentEpisode, game.Session.Run.Input.IsInterrupted));
        // Replaying goes back to the episode, but the one after it stays unlocked. Numbers count
        // from 1 and the list from 0.
        Assert.False(List.EpisodeDatas[List.Following(episode) - 1].IsEpisodeLocked);
    }

    [Fact]
    public void An_ad_that_is_closed_early_pays_nothing_and_leaving_waits_for_the_internet()
    {
        using var game = new Game();
        game.OpenFinishScreen();
        game.Hand.Press("Claim");
        // Closed without the wait that WatchAd makes, so no reward is earned.
        game.Hand.Press("CloseAd");
        game.Session.Wait(1.5f);
        Assert.Equal((true, false, 0), (Finish.IsRunning, Finish.ArrowT.IsTweening, Hub.TotalCoins));

        game.Network.IsReachable = false;
        game.Hand.Press("No thanks");
        game.Session.Wait(1);
        Assert.True(Hub.NoInternetScreen.IsRunning && Finish.IsRunning);

        game.Network.IsReachable = true;
        // Confirming that the connection is back is enough: the exit already chosen goes on
        // without another press on "No thanks".
        game.Hand.Press(Hub.NoInternetScreen.Object.FindBelow<Button>()!.Object);
        game.WaitForScene(SceneNames.Home);
    }

    [Fact]
    public void Claiming_without_a_connection_says_that_there_is_no_ad_and_lets_the_player_try_again()
    {
        using var game = new Game();
        game.OpenFinishScreen();
        // Cut off after OpenFinishScreen, which waits until an ad is ready.
        game.Network.IsReachable = false;
        game.Hand.Press("Claim");
        game.Session.Wait(1);
        // The notice has slid in, and input must not stay interrupted, or the second try could not
        // be pressed.
        Assert.Equal((-400f, false, 0), (Hub.NAA.LocalPosition.Y, game.Session.Run.Input.IsInterrupted, Hub.TotalCoins));

        game.Network.IsReachable = true;
        game.Hand.Press("Claim");
        game.WatchAd();
        game.WaitForScene(SceneNames.Home);
        Assert.NotEqual(0, Hub.TotalCoins);
    }

    [Fact]
    public void A_second_finish_makes_its_entrance_afresh()
    {
        using var game = new Game();
        game.OpenFinishScreen();
        game.Hand.Press("No thanks");
        game.WaitForScene(SceneNames.Home);

        Finish.OpenScreen(SceneNames.Born);
        game.Session.Wait(1.5f);
        // Both buttons were visible at the end of the first finish, so the screen has to hide them
        // again before its entrance.
        Assert.Equal((null, null), (game.Hand.Find("Claim"), game.Hand.Find("No thanks")));
        game.Hand.Press("No thanks");
        game.WaitForScene(SceneNames.Born);
    }

    [Theory]
    [InlineData(24, "E.24")]
    [InlineData(39, "E.2")]
    public void The_list_stops_the_story_at_the_current_tile_and_starts_only_unlocked_episodes(int episode, string label)
    {
        using var game = new Game(episode);
        // Setting the current episode does not unlock it, and a locked tile would not start.
        List.Current.IsEpisodeLocked = false;
        Hub.EpisodeCoins = 300;
        game.Hand.Press("Episode button");
        var (current, locked) = (Tile(List, episode), Tile(List, episode + 1));
        // Episode 39 is the second of season 2, hence "E.2". The open list stops game time.
        Assert.Equal((label, true, 0f), (current.TEpisodeNumber.Text, current.CurrentMark.IsActive, Time.Scale));

        game.Hand.Press(locked.Object);
        Assert.Equal((episode, true), (List.CurrentEpisode, List.IsRunning));

        game.Hand.Press(current.Object);
        game.WaitForScene(List.Current.EpisodeStartSceneName);
        Assert.Equal((false, 0, 0f), (List.IsRunning, Hub.EpisodeCoins, Hub.NextBtnGO.LocalScale.X));
    }

    [Fact]
    public void A_scene_that_changes_behind_the_list_leaves_the_list_within_reach()
    {
        using var game = new Game();
        game.Hand.Press("Episode button");

        // As a game does that hands the story on in real time, a second after its win.
        Hub.LoadingScreen.SetLoadingScreen(SceneNames.Snake);
        // The list holds the time scale at 0, so the loading has to run in real time to get here.
        game.WaitForScene(SceneNames.Snake);
        game.Hand.Press("Close");

        Assert.Equal((false, 1f), (List.IsRunning, Time.Scale));
    }

    [Fact]
    public void An_episode_picked_as_the_finish_screen_comes_up_under_the_list_is_the_one_that_plays()
    {
        using var game = new Game(5);
        game.Hand.Press("Episode button");
        // Opening the finish screen moves the current episode on to 6; the pick that follows has
        // to override that and close the screen.
        Finish.OpenScreen(SceneNames.Home);

        game.Hand.Press(Tile(List, 1).Object);
        game.WaitForScene(SceneNames.Born);

        Assert.Equal((false, 1), (Finish.IsRunning, List.CurrentEpisode));
    }

    [Fact]
    public void An_episode_picked_as_a_game_hands_the_story_on_is_the_one_that_plays()
    {
        using var game = new Game(5);
        game.Hand.Press("Episode button");
        game.Hand.Press(Tile(List, 1).Object);

        // As the running game does, a moment after its win, in real time.
        Hub.LoadingScreen.SetLoadingScreen(SceneNames.Snake);
        game.WaitForScene(SceneNames.Born);
        // Gives the losing request time to replace the scene, if it were still pending.
        game.Session.Wait(1);

        Assert.Equal((SceneNames.Born, 1), (game.Session.Run.Scenes.Active.Name, List.CurrentEpisode));
    }

    [Fact]
    public void The_home_menu_has_a_list_of_its_own_which_knows_what_the_other_unlocked()
    {
        using var game = new Game();
        Hub.ChangeEpisode();
        Hub.LoadingScreen.SetLoadingScreen(SceneNames.Home);
        game.WaitForScene(SceneNames.Home);
        game.Hand.Press("Episode button");
        // Episode 40 is started further down, although the game began at episode 1; these presses
        // come before it to unlock the rest of the list.
        for (int i = 0; i < 21; i++) game.Hand.Press("Heading");
        game.Hand.Press("Close");

        game.Hand.Press("Episodes");
        // Unlike the list opened over the story, the menu's own leaves time running and has no
        // "Close".
        Assert.Equal((1f, null), (Time.Scale, game.Hand.Find("Close")));
        game.Hand.Press("Back");
        game.Hand.Press("Episodes");
        game.Hand.Press("Season 2");
        game.Hand.Press(Tile(game.Scene.FindBelow<EpisodeScreen>()!, 40).Object);
        game.WaitForScene(List.EpisodeDatas[^1].EpisodeStartSceneName);
        // The tile was pressed in the menu's list, but the choice must also reach the one that
        // belongs to the UIManager.
        Assert.Equal(40, List.CurrentEpisode);
    }

    [Fact]
    public void The_revenge_button_turns_into_a_bar_that_follows_the_first_season_and_the_language()
    {
        using var game = new Game(2);
        var revenge = game.Scene.FindBelow<RevengeScreen>()!;
        game.Hand.Press(Hub.NextBtnGO);
        revenge.ShowRevengeBtn();
        Assert.True(Hub.SceneController!.Director.IsPaused);
        game.Hand.Press("Revenge button");
        Assert.False(Hub.SceneController.Director.IsPaused);
        game.Session.Wait(1.6f);
        Assert.Equal((false, true), (revenge.RevengeBtnGO.IsOn, revenge.RevengeBarGO.IsOn));

        var label = revenge.TProgress.Object.Get<Label>();
        // The figures match the finished share of 37 episodes: 2 / 37 is 5% and 36 / 37 is 97%.
        // Episode 37 comes last so that the bar returns after being hidden and is visible for the
        // change of language.
        foreach (var (episode, text) in new[] { (2, null), (3, "Revenge - 5%"), (38, null), (37, "Revenge - 97%") })
        {
            List.CurrentEpisode = episode;
            revenge.SetScreen();
            Assert.Equal(text, label.IsRunning ? label.Text : null);
        }
        Hub.SettingScreen.BtnChangeLang(Language.Codes.ToList().IndexOf("de"));
        // SetScreen is not called again, so the label has to follow the language by itself.
        Assert.Equal("Rache - 97 %", label.Text);
    }

    /// <summary>
    /// Members without a tile yield null and are skipped. Single fails if the number is missing or
    /// appears twice.
    /// </summary>
    static EpisodeView Tile(EpisodeScreen list, int number) =>
        list.Object.Tree().Select(member => member.Find<EpisodeView>()).Single(view => view?.MyEpisodeNumber == number)!;

    /// <summary>The whole game, held at the story's first line and made to believe that this is some other episode.</summary>
    sealed class Game : IDisposable
    {
        public Game(int episode = 1)
        {
            // Must come before Start, so that the game begins with the test's network.
            Session.Run.Provide<IReachability>(Network);
            Session.Start();
            var player = new Player(Session);
            player.PlayUntil(() => Hub.NextBtnGO.LocalScale.X > 0.5f);
            (Hand, List.CurrentEpisode, Time.Scale) = (player.Hand, episode, 1);
        }

        public Session Session { get; } = new(TestContent.Shipped);
        public Network Network { get; } = new() { IsReachable = true };
        public Hand Hand { get; }
        public SceneObject Scene => Session.Run.Scenes.Active.Root;

        public void OpenFinishScreen()
        {
            Finish.OpenScreen(SceneNames.Home);
            // Waits for the ad as well as the button, since a claim made before an ad is ready
            // would test something else.
            Session.WaitUntil(() => Hand.Find("No thanks") is not null && QLSDK.IsRewardedReady("Claim5x", withCP: false));
        }

        /// <summary>Returns as soon as the ad has closed, which is before its result.</summary>
        public void WatchAd()
        {
            Session.WaitUntil(() => Session.Run.Input.IsInterrupted);
            // Long enough to earn the reward; closing at once, as another test does, pays nothing.
            Session.Wait(5.5f);
            Hand.Press("CloseAd");
        }

        public void WaitForScene(string name) => Session.WaitUntil(() => Session.Run.Scenes.Active.Name == name);

        public void Dispose() => Session.Dispose();
    }
}
