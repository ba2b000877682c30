/*
 * Builds one tile per episode at creation, divided between two season panels, and stores the
 * number of the episode being played in the preferences. OpenScreen stops game time and BtnClose
 * starts it again; whenever the list appears, OnEnabled brings the tiles up to date and scrolls to
 * the current one. FinishEpisode moves the stored number on and unlocks the tile it lands on.
 * Tiles and EpisodeDatas share one order, with episode n at index n - 1.
 */
namespace Mittenvale.Game;

/// <summary>The list of episodes, which also keeps count of the one being played.</summary>
public sealed class EpisodeScreen : Component
{
    const int TapsThatUnlockNothing = 20;

    /// <summary>A player who has not reached this episode is still shown where to tap.</summary>
    const int FirstEpisodeWithoutHint = 3;

    readonly List<EpisodeView> list_EpisodeViews = [];
    int count;

    public required EpisodeList EpisodeDatas { get; init; }
    public required Prefab Tile { get; init; }
    public required SceneObject ViewParent1 { get; init; }
    public required SceneObject ViewParent2 { get; init; }
    public required SceneObject Season1GO { get; init; }
    public required SceneObject Season2GO { get; init; }
    public required Graphic ISeason1 { get; init; }
    public required Graphic ISeason2 { get; init; }
    public required Color SelectedS { get; init; }
    public required Color DisableS { get; init; }

    /// <summary>Shows only when the list was opened from inside the story.</summary>
    public required SceneObject CLoseBtn { get; init; }

    public int CurrentEpisode
    {
        // Held at 1 or above, because the number minus 1 is used as an index into the episodes and
        // the tiles.
        get => Math.Max(Run.Preferences.GetInt("EPISODE", 1), 1);
        set => Run.Preferences.SetInt("EPISODE", value);
    }

    public EpisodeData Current => EpisodeDatas[CurrentEpisode - 1];

    /// <summary>After the last episode comes the first.</summary>
    public int Following(int episode) => episode < EpisodeDatas.Count ? episode + 1 : 1;

    public void OpenScreen(bool IsClose)
    {
        CLoseBtn.Switch(IsClose);
        Object.SwitchOn();
        Time.Scale = 0;
    }

    public void BtnSeason1() => ChooseSeason(1);

    public void BtnSeason2() => ChooseSeason(2);

    public void BtnClose()
    {
        Time.Scale = 1;
        Feedback.Button();
        Object.SwitchOff();
    }

    /// <summary>The hidden way to unlock everything.</summary>
    public void BtnOpenEpisodes()
    {
        // Taps 1 to 20 are only counted; the 21st unlocks every tile and the count starts over.
        // Closing the list does not reset it.
        if (++count <= TapsThatUnlockNothing) return;
        count = 0;
        foreach (var view in list_EpisodeViews) view.FinishEpisode();
    }

    public void FinishEpisode(int currentPlayedEp)
    {
        // A number beyond the stored episode changes nothing.
        if (CurrentEpisode < currentPlayedEp) return;
        Run.Journal.Info($"{CurrentEpisode}..b");
        CurrentEpisode = Following(CurrentEpisode);
        Run.Journal.Info($"{CurrentEpisode}");
        list_EpisodeViews[CurrentEpisode - 1].FinishEpisode();
        // Read after CurrentEpisode has moved, so the saved scene is the start of the next
        // episode. The home screen's story button loads it.
        Saved.LastScene = Current.EpisodeStartSceneName;
    }

    protected override void OnCreated()
    {
        foreach (var (i, episode) in EpisodeDatas.Index())
        {
            // The index counts from 0 and seasons from episode 1, hence i + 1: episode 37 goes
            // under the first parent, 38 under the second.
            list_EpisodeViews.Add(Tile.Instantiate(Seasons.SeasonOf(i + 1) == 1 ? ViewParent1 : ViewParent2).Get<EpisodeView>());
            list_EpisodeViews[i].SetValue(episode, i + 1);
        }
        ShowSeason(1);
        Object.SwitchOff();
    }

    protected override void OnEnabled()
    {
        bool needsHint = EpisodeDatas[FirstEpisodeWithoutHint - 1].IsEpisodeLocked;
        foreach (var view in list_EpisodeViews) view.Refresh(isCurrent: view.MyEpisodeNumber == CurrentEpisode, needsHint);

        var tile = list_EpisodeViews[CurrentEpisode - 1].Object;
        // The season holding the tile is turned to first, so that the list being scrolled is the
        // one on view.
        ShowSeason(Seasons.SeasonOf(CurrentEpisode));
        tile.FindAbove<ScrollList>()!.ScrollTo(tile);
    }

    void ChooseSeason(int season)
    {
        Feedback.Button();
        ShowSeason(season);
    }

    void ShowSeason(int season)
    {
        Season1GO.Switch(season == 1);
        Season2GO.Switch(season == 2);
        (ISeason1.Color, ISeason2.Color) = season == 1 ? (SelectedS, DisableS) : (DisableS, SelectedS);
    }
}
