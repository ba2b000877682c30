namespace Mittenvale.Game;

/// <summary>
/// A bar runs out while the story goes on, and a tap before it is empty makes the jump. Either way the scene's own timeline
/// plays what came of it.
/// </summary>
public sealed class TapToJumpGame : MiniGame
{
    const float SecondsToJump = 3;

    readonly Once finish = new();

    public required Graphic Progress { get; init; }

    /// <summary>What the story plays after the jump, and after the bar has run out.</summary>
    public Timeline WinClip { get; } = new();
    public Timeline LoseClip { get; } = new();

    protected override void OnEnabled()
    {
        finish.Renew();
        UIGO.SwitchOn();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOn();
        Progress.Fill = 1;
        Progress.FillTo(0, SecondsToJump).Then(TooLate);
    }

    // Closed by the story before the bar ran out, it must not play the fall later.
    protected override void OnDisabled()
    {
        if (!IsDestroyed) Progress.KillTweens();
    }

    protected override void OnStep()
    {
        if (Pointer.Pressed && !UIManager.IsPointerOverUIObject()) Jump();
    }

    void Jump()
    {
        if (!finish.Spend()) return;
        Close(WinClip);
        Progress.KillTweens();
        SceneController.PlayConfetti();
        UIManager.Instance.UpdateCoins(WinPrize);
        Object.SwitchOff();
    }

    void TooLate()
    {
        if (!finish.Spend()) return;
        Close(LoseClip);
        Object.SwitchOff();
    }

    void Close(Timeline next)
    {
        UIGO.SwitchOff();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOff();
        SceneController.StartDirector(next);
    }
}
