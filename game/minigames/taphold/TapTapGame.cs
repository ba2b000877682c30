namespace Mittenvale.Game;

/// <summary>Each tap plays half a second more of the story. The story decides when it is over: closing the game pays.</summary>
public sealed class TapTapGame : MiniGame
{
    const int Prize = 100;
    const float SecondsATap = 0.5f;

    readonly Once payout = new();

    /// <summary>The key of the hint's text.</summary>
    public required string HelpText { get; init; }

    public required LocalizationUIText Hint { get; init; }

    protected override void OnCreated()
    {
        Hint.key = HelpText;
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        TapHint.Show();
    }

    protected override void OnEnabled() => payout.Renew();

    protected override void OnStep()
    {
        if (Pointer.Pressed && !UIManager.IsPointerOverUIObject()) Tap();
    }

    // Only the story closes the game; an unloaded scene or a quitting game pays nothing.
    protected override void OnDisabled()
    {
        TapHint.Hide();
        if (IsDestroyed || !payout.Spend()) return;
        SceneController.PlayConfetti();
        UIManager.Instance.UpdateCoins(Prize);
        Cancel(PauseTimeline);
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    void Tap()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        Cancel(PauseTimeline);
        SceneController.Director.Resume();
        After(SecondsATap, PauseTimeline);
    }

    void PauseTimeline() => SceneController.Director.Pause();
}
