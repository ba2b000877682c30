namespace Mittenvale.Game;

/// <summary>To be continued: after the last episode, the story begins again.</summary>
public sealed class TBC : Component
{
    const float Seconds = 2;

    protected override void OnStart() => After(Seconds, BeginAgain);

    static void BeginAgain()
    {
        UIManager.Instance.EpisodeScreen.CurrentEpisode = 1;
        UIManager.Instance.LoadingScreen.SetLoadingScreen(SceneNames.Born);
    }
}
