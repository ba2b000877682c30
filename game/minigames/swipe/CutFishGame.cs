namespace Mittenvale.Game;

/// <summary>
/// One stroke of the knife: across the fish, or, in its vertical form, down through it. Only the stroke across pays. A stroke
/// the wrong way, or a tap, just sounds wrong.
/// </summary>
public sealed class CutFishGame : MiniGame
{

    Swipe initPos;
    bool IsDone;

    /// <summary>The knife comes down, rather than across.</summary>
    public bool IsVertical { get; init; }

    SwipeTut Hint => IsVertical ? UIManager.Instance.Tutorial.DownTut : UIManager.Instance.Tutorial.RightTut;

    protected override void OnCreated()
    {
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        Hint.StartTut();
        IsDone = false;
    }

    protected override void OnStep()
    {
        if (IsDone || initPos.Read() is not { } way) return;
        if (Swipe.Goes(way, IsVertical ? SwipeDirection.Down : SwipeDirection.Right)) Cut();
        else SoundManager.Instance.PlayBadAnswer();
    }

    void Cut()
    {
        IsDone = true;
        SceneController.Director.Resume();
        SoundManager.Instance.PlaySwipe();
        HapticsManager.Instance.TriggerMediumImpact();
        Hint.HideTut();
        UIGO.SwitchOff();
        if (!IsVertical)
        {
            UIManager.Instance.UpdateCoins(WinPrize);
            SceneController.PlayConfetti();
        }
        Object.SwitchOff();
    }
}
