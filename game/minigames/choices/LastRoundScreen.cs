namespace Mittenvale.Game;

/// <summary>One more round? Yes plays it; no ends the episode, and the finish screen counts up the winnings.</summary>
public sealed class LastRoundScreen : MiniGame
{
    /// <summary>The scene's fourth popup, the round itself, is the next to open.</summary>
    const int RoundPopup = 3;

    readonly Once answer = new();

    /// <summary>The round again, which the scene fills.</summary>
    public Timeline ReplyClip { get; } = new();

    public void BtnYes()
    {
        if (!Answered()) return;
        SceneController.SPCounter = RoundPopup;
        SceneController.StartDirector(ReplyClip);
        Close();
    }

    public void BtnNO()
    {
        if (!Answered()) return;
        SceneController.EpisodeFinish();
        Close();
    }

    protected override void OnEnabled()
    {
        answer.Renew();
        UIGO.SwitchOn();
    }

    bool Answered()
    {
        if (!answer.Spend()) return false;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        return true;
    }

    void Close()
    {
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
