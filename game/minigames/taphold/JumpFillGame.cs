namespace Mittenvale.Game;

/// <summary>Tap to charge a jump: each tap lifts the bar a little, and it sinks back while the finger rests. A full bar jumps.</summary>
public sealed class JumpFillGame : MiniGame
{
    const float Rise = 0.2f, RiseSeconds = 0.5f, DrainPerSecond = 0.5f;

    /// <summary>A tap on a bar fuller than this jumps; one at exactly this does not.</summary>
    const float ReadyAbove = 0.95f;

    const int Prize = 100;

    readonly Once finish = new();
    bool IsDone;

    public required Graphic Progress { get; init; }

    public void btnSkip() => Skip.Ask("SkipMinigame:Jump", Claim);

    public void Claim(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        UIGO.SwitchOn();
        SceneController.Director.Pause();
        Progress.Fill = 0;
        IsDone = false;
        TapHint.Show();
    }

    protected override void OnEnabled() => finish.Renew();

    protected override void OnDisabled() => TapHint.Hide();

    // A press on the skip button is not a tap on the bar.
    protected override void OnStep()
    {
        if (!IsDone && Pointer.Pressed && !UIManager.IsPointerOverUIObject()) Tap();
    }

    void Tap()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        Progress.KillTweens();
        if (Progress.Fill > ReadyAbove) Jump();
        else Progress.FillTo(Progress.Fill + Rise, RiseSeconds).Then(() => Progress.FillTo(0, Pace.PerSecond(DrainPerSecond)));
    }

    void Jump()
    {
        IsDone = true;
        Progress.Fill = 1;
        SceneController.PlayConfetti();
        Claim(true);
        UIManager.Instance.UpdateCoins(Prize);
    }
}
