namespace Mittenvale.Game;

/// <summary>
/// Hold the screen and the story creeps on; let go and it waits. The story decides when it is over: closing the game pays.
/// </summary>
public sealed class TapHoldGame : MiniGame
{
    const int Prize = 100;

    readonly Once payout = new();

    /// <summary>The key of the hint's text.</summary>
    public required string TutorialText { get; init; }

    public required LocalizationUIText Hint { get; init; }

    protected override void OnCreated()
    {
        Hint.key = TutorialText;
        UIGO.SwitchOn();
        SceneController.Director.Pause();
        TapHint.Show();
    }

    protected override void OnEnabled() => payout.Renew();

    protected override void OnStep()
    {
        if (Pointer.Pressed) Press();
        else if (Pointer.Held) HapticsManager.Instance.TriggerLightImpact();
        else if (Pointer.Released) SceneController.Director.Pause();
    }

    // Only the story closes the game; an unloaded scene or a quitting game pays nothing.
    protected override void OnDisabled()
    {
        TapHint.Hide();
        if (IsDestroyed || !payout.Spend()) return;
        SceneController.PlayConfetti();
        UIManager.Instance.UpdateCoins(Prize);
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    void Press()
    {
        TapHint.Hide();
        SoundManager.Instance.PlayBtn();
        SceneController.Director.Resume();
    }
}
