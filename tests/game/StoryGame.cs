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

    public Session Session { get; }
    public Player Player { get; }
    public Run Run => Session.Run;
    public Hand Hand => Player.Hand;
    public static UIManager Hub => UIManager.Instance;

    public const string Garden = "set: garden\ncast: {cat: left, jenny: right}";

    /// <summary>Goes to a scene with this script, by default in the garden with a kitten and Jenny.</summary>
    /// <param name="stage">The scene's set and cast, such as "set: street\ncast: {cat: kerb}".</param>
    public void Perform(string script, string stage = Garden)
    {
        string yaml = $"{stage}\nnext: 2-Snake\nscript:\n{script}";
        Run.Scenes.Register("Test", root => Staging.Build(new Screenplay("Test", ContentNode.Parse("test.yaml", yaml)), root));
        Hub.ChangeEpisode();
        Hub.LoadingScreen.SetLoadingScreen("Test");
        Session.WaitUntil(() => Run.Scenes.Active.Name == "Test");
    }

    public void Dispose() => Session.Dispose();
}
