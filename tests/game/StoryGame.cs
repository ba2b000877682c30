using Mittenvale.Game;
using Mittenvale.Playtest;

namespace Mittenvale.Tests;

/// <summary>The whole game as the playtester plays it, booted as far as its first scene.</summary>
sealed class StoryGame : IDisposable
{
    /// <param name="arrange">Sets up the run before it starts.</param>
    public StoryGame(Action<Run>? arrange = null, TemporaryFolder? data = null, bool boots = true)
    {
        Session = new Session(TestContent.Shipped, dataFolder: data?.Root);
        Player = new Player(Session);
        arrange?.Invoke(Run);
        Session.Start();
        if (boots) Player.PlayUntil(() => Hub.SceneController is not null);
    }

    public const string GardenWithJenny = "set: garden\ncast: {cat: left, jenny: right}";

    /// <summary>The kitten and Jenny in another set.</summary>
    public static string In(string set) => $"set: {set}\ncast: {{cat: left, jenny: right}}";

    public Session Session { get; }
    public Player Player { get; }
    public Run Run => Session.Run;
    public Hand Hand => Player.Hand;
    public static UIManager Hub => UIManager.Instance;

    /// <summary>Goes to a scene with a kitten, Jenny and this script, or with the set and cast that "stage" gives.</summary>
    public void Perform(string script, string stage = GardenWithJenny)
    {
        string yaml = $"{stage}\nnext: 2-Snake\nscript:\n{script}";
        Run.Scenes.Register("Test", root => Staging.Build(new Screenplay("Test", ContentNode.Parse("test.yaml", yaml)), root));
        Hub.ChangeEpisode();
        Hub.LoadingScreen.SetLoadingScreen("Test");
        Session.WaitUntil(() => Run.Scenes.Active.Name == "Test");
    }

    public void Dispose() => Session.Dispose();
}
