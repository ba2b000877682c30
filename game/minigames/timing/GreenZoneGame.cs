namespace Mittenvale.Game;

/// <summary>
/// Tap while the arrow is in the green. A miss flashes the cross and the arrow sweeps on, so the player taps until a hit,
/// which pays and lets the story go on.
/// </summary>
public sealed class GreenZoneGame : MiniGame
{
    const float SweepY = -450, SweepReach = 290, SweepSeconds = 2;

    /// <summary>A hit lies strictly inside it: a tap on the bound misses.</summary>
    const float HalfWindow = 130;

    const float SecondsToLeave = 0.5f;

    readonly Once finish = new();
    SweepingArrow sweep = null!;
    bool IsDone;

    public required SceneObject arrow { get; init; }
    public required SceneObject wrong { get; init; }

    protected override void OnCreated() => sweep = new SweepingArrow(arrow);

    protected override void OnEnabled()
    {
        SceneController.PauseTimeline();
        UIGO.SwitchOn();
        IsDone = false;
        finish.Renew();
        sweep.Start(new Vector2(-SweepReach, SweepY), SweepReach, SweepSeconds);
    }

    protected override void OnStep()
    {
        if (IsDone || !Pointer.Pressed) return;
        Feedback.LightButton();
        if (IsHit(arrow.LocalPosition.X)) Win();
        else Miss();
    }

    void Win()
    {
        if (!finish.Spend()) return;
        IsDone = true;
        sweep.Stop();
        UIManager.Instance.UpdateCoins(WinPrize);
        UIManager.Instance.PlayConfetti();
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerSuccess();
        After(SecondsToLeave, Leave, TimeBase.Real);
    }

    void Leave()
    {
        if (IsDestroyed) return;
        UIGO.SwitchOff();
        SceneController.Director.Resume();
        Object.SwitchOff();
    }

    static bool IsHit(float x) => -HalfWindow < x && x < HalfWindow;

    void Miss()
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        WrongMove.Pulse(wrong);
    }
}
