/*
 * Sets the cat's pose at the start, shows or hides the episode list, and continues the story from
 * the saved scene, which EpisodeScreen moves on as episodes are finished.
 */
namespace Mittenvale.Game;

/// <summary>The menu between the seasons.</summary>
public sealed class HomeScreen : Component
{
    const int Sitting = 3;

    public required Animator CatAnim { get; init; }
    public required SceneObject EpisodeScreen { get; init; }

    public void BtnEpisode() => ShowEpisodes(true);

    public void BtnCloseEpisode() => ShowEpisodes(false);

    public void BtnStartStory()
    {
        Feedback.Button();
        UIManager.Instance.LoadingScreen.SetLoadingScreen(Saved.LastScene);
    }

    protected override void OnStart() => CatAnim.SetInteger("anim", Sitting);

    void ShowEpisodes(bool isShown)
    {
        Feedback.Button();
        EpisodeScreen.Switch(isShown);
    }
}
