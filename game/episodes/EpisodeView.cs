/*
 * Shows one episode's name, icon, lock and current mark, and starts the episode when tapped.
 * EpisodeScreen calls SetValue right after creating the tile, which must come first because the
 * other methods read data, and then Refresh each time the list appears.
 */
namespace Mittenvale.Game;

/// <summary>One tile of the episode list.</summary>
public sealed class EpisodeView : Component
{
    EpisodeData data = null!;

    public required Image Icon { get; init; }
    public required Label TEpisodeName { get; init; }
    public required Label TEpisodeNumber { get; init; }
    public required SceneObject LockGO { get; init; }
    public required SceneObject CurrentMark { get; init; }
    public required SceneObject Hand { get; init; }

    public int MyEpisodeNumber { get; private set; }

    public void SetValue(EpisodeData episode, int number)
    {
        (data, MyEpisodeNumber) = (episode, number);
        (Icon.Sprite, TEpisodeNumber.Text) = (data.EpisodeIcon, $"E.{Seasons.NumberInSeason(number)}");
        // Whatever is stored, the first episode is opened here, so a new player has somewhere to
        // begin.
        if (number == 1) data.IsEpisodeLocked = false;
    }

    /// <summary>Catches up with whatever changed while the list was hidden.</summary>
    public void Refresh(bool isCurrent, bool needsHint)
    {
        UpdateLang();
        LockGO.Switch(data.IsEpisodeLocked);
        CurrentMark.Switch(isCurrent);
        Hand.Switch(isCurrent && needsHint);
    }

    public void UpdateLang() => TEpisodeName.Text = data.EpisodeNameLoc;

    /// <summary>Unlocks this episode.</summary>
    public void FinishEpisode()
    {
        data.IsEpisodeLocked = false;
        LockGO.SwitchOff();
    }

    public void BtnSelectEpisode()
    {
        // The visible lock stands for the stored state; Refresh and FinishEpisode keep the two in
        // step.
        if (LockGO.IsOn) return;
        var (hub, list) = (UIManager.Instance, Object.FindAbove<EpisodeScreen>()!);
        Hand.SwitchOff();
        list.CurrentEpisode = MyEpisodeNumber;
        hub.LoadingScreen.LoadChosen(data.EpisodeStartSceneName);
        if (list.CLoseBtn.IsOn)
        {
            QLSDKManager.INSTANCE.Event_ChangeEpisode(MyEpisodeNumber);
            hub.ChangeEpisode();
        }
        hub.EpisodeCoins = 0;
        // Closing through the list, not by a bare SwitchOff, also sets the time scale back to 1
        // after OpenScreen stopped it.
        list.BtnClose();
    }
}
