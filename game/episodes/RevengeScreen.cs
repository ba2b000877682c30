namespace Mittenvale.Game;

/// <summary>How far the first season's revenge has come, and the button by which the player swears it.</summary>
public sealed class RevengeScreen : Component
{
    public const float SecondsToFly = 1, SecondsToTurn = 0.5f;

    const int FirstEpisodeWithBar = 3;

    public required Graphic ProgressBar { get; init; }
    public required LocalizationUIText TProgress { get; init; }
    public required SceneObject RevengeBarGO { get; init; }
    public required SceneObject RevengeBtnGO { get; init; }

    static UIManager Hub => UIManager.Instance;

    public void SetScreen()
    {
        int episode = Hub.EpisodeScreen.CurrentEpisode;
        RevengeBarGO.Switch(episode is >= FirstEpisodeWithBar and <= Seasons.Season1TotalEpisode);
        ProgressBar.Fill = (episode - 1f) / Seasons.Season1TotalEpisode;
        TProgress.Refresh($"{ProgressBar.Fill * 100:F0}");
    }

    public void ShowRevengeBtn()
    {
        RevengeBtnGO.SwitchOn();
        Hub.SceneController?.Director.Pause();
    }

    public void btnTakeRevenge()
    {
        if (RevengeBtnGO.IsTweening) return;
        Hub.SceneController?.HideDialogue();
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerHeavyImpact();
        RevengeBtnGO.MoveTo(RevengeBarGO.Position, SecondsToFly).Then(TurnIntoBar);
    }

    // The story has gone on since the tap. To resume it again here would carry it past a line or a game that is waiting.
    void TurnIntoBar()
    {
        RevengeBtnGO.ScaleTo(0, SecondsToTurn).Then(RevengeBtnGO.SwitchOff);
        RevengeBarGO.LocalScale = Vector3.Zero;
        RevengeBarGO.SwitchOn();
        RevengeBarGO.ScaleTo(1, SecondsToTurn);
    }
}
