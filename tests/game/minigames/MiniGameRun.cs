using Mittenvale.Game;
using Mittenvale.Platform;
using Mittenvale.Playtest;
using Mittenvale.StandIns;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

/// <summary>What comes of a rewarded ad that a skip button asks for.</summary>
public enum AdAnswer { Watched, ClosedEarly, NoAd }

/// <summary>The whole game, in a scene that plays one mini-game: with a kitten and Jenny in the garden, or as it is rehearsed.</summary>
sealed class MiniGameRun : IDisposable
{
    const float SecondsOfAnAd = 5.5f, SecondsToAVerdict = 1.3f;

    readonly Network network = new() { IsReachable = true };

    /// <param name="script">The scene's script, such as "- play: FeedMilkGame\n- stay".</param>
    /// <param name="stage">The scene's set and cast, for a game that needs another than the garden, Jenny and the kitten.</param>
    public MiniGameRun(string script, int coins = 0, string stage = StoryGame.GardenWithJenny)
        : this(coins) => Story.Perform(script, stage);

    MiniGameRun(int coins) => Story = new StoryGame(run =>
    {
        run.Provide<IReachability>(network);
        run.Preferences.SetInt("COINS", coins);
    });

    /// <summary>The game by itself, in the set and with the cast of its file's rehearsal, for a game that needs its set.</summary>
    /// <param name="arrange">Sets up what is stored before the stage is set, such as what the cat owns.</param>
    public static MiniGameRun Rehearsing(string game, Action<Preferences>? arrange = null)
    {
        var run = new MiniGameRun(coins: 0);
        arrange?.Invoke(run.Session.Run.Preferences);
        Rehearsal.Stage(run.Session.Run, game);
        return run;
    }

    public StoryGame Story { get; }
    public Session Session => Story.Session;
    public Hand Hand => Story.Hand;
    public static UIManager Hub => UIManager.Instance;
    public SceneController Scene => Hub.SceneController!;

    /// <summary>Waits for the game to open, and for the curtain to lift.</summary>
    public T Open<T>() where T : Component
    {
        Session.WaitUntil(() => Find<T>() is not null && !Hub.LoadingScreen.IsRunning);
        return Find<T>()!;
    }

    public T? Find<T>() where T : Component => Session.Run.Running<T>().Latest;

    /// <summary>How many analytics events of this name have been logged, such as "EpisodeEnd".</summary>
    public int Logged(string eventName)
    {
        DesktopStandIns.Settle(Session.Run);
        string path = Session.Run.Data.PathOf("analytics.jsonl");
        return File.Exists(path) ? File.ReadLines(path).Count(line => line.Contains($"\"event\":\"{eventName}\"")) : 0;
    }

    public void Hold(float seconds, Vector2? at = null)
    {
        Hand.Down(at ?? Hand.Scenery);
        Session.Wait(seconds);
        Hand.Up();
    }

    public void Swipe(Vector2 way, Vector2? from = null) => Hand.Drag(from ?? Hand.Scenery, (from ?? Hand.Scenery) + way);

    /// <summary>Presses the game's skip button, and answers the ad.</summary>
    public void Skip(AdAnswer answer, string button = "Skip")
    {
        if (answer == AdAnswer.NoAd) network.IsReachable = false;
        Session.WaitUntil(() => answer == AdAnswer.NoAd || QLSDK.IsRewardedReady("SkipMinigame", withCP: false));
        Hand.Press(button);
        if (answer == AdAnswer.NoAd)
        {
            Session.Wait(SecondsToAVerdict);
            return;
        }
        Session.WaitUntil(() => Session.Run.Input.IsInterrupted);
        Session.Wait(answer == AdAnswer.Watched ? SecondsOfAnAd : 1);
        Hand.Press("CloseAd");
        Session.Wait(SecondsToAVerdict);
    }

    public void Dispose() => Story.Dispose();
}
