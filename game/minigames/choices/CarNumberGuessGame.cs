namespace Mittenvale.Game;

/// <summary>
/// Three purple cars, and only one has the number that the cat remembers. The right plate pays and the chase goes on; each
/// wrong one costs a little and is greyed out.
/// </summary>
public sealed class CarNumberGuessGame : MiniGame
{
    const int Fine = 50;
    const float SecondsToNextClip = 1;

    bool IsNumberSelect;

    public required Panel RightBtn { get; init; }

    /// <summary>What the right plate turns to once it is picked.</summary>
    public required Color GreenBtn { get; init; }

    /// <summary>What follows the right answer, which the scene fills.</summary>
    public Timeline NextClip { get; } = new();

    public void BtnSelectNumber(bool IsRightNum)
    {
        if (IsNumberSelect) return;
        HapticsManager.Instance.TriggerMediumImpact();
        if (!IsRightNum)
        {
            UIManager.Instance.UpdateCoins(-Fine);
            SoundManager.Instance.PlayBadAnswer();
            WrongAnswer.Rule(WrongAnswer.Pressed(this));
            return;
        }

        IsNumberSelect = true;
        RightBtn.Color = GreenBtn;
        SoundManager.Instance.PlayBtn();
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        SceneController.HideDialogue();
        After(SecondsToNextClip, GoOn, TimeBase.Real);
    }

    protected override void OnEnabled()
    {
        IsNumberSelect = false;
        UIGO.SwitchOn();
    }

    void GoOn()
    {
        SceneController.StartDirector(NextClip);
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
