namespace Mittenvale.Game;

/// <summary>
/// A paw sweeps to and fro; tap as it meets the other cat's. A hit is a high five, a miss a clumsy swipe at the air, after
/// which the paw sweeps again.
/// </summary>
public sealed class HighfiveGame : Component
{
    const float SweepY = -500, SweepReach = 270, SweepSeconds = 1;

    /// <summary>A hit lies strictly inside it.</summary>
    const float HalfWindow = 130;

    const int Prize = 100;
    const float HitScale = 1.2f, HitScaleSeconds = 0.7f, SecondsToFinish = 1.5f, SecondsToTryAgain = 3;

    readonly Once finish = new();
    SweepingArrow sweep = null!;
    bool IsCanTap;

    public required SceneController sceneController { get; init; }
    public required SceneObject UIGO { get; init; }
    public required SceneObject HandArrow { get; init; }

    /// <summary>The high five, which the scene fills.</summary>
    public Timeline PerfectHighfive { get; } = new();

    /// <summary>The paws that miss, which the scene fills.</summary>
    public Timeline MissedHighfive { get; } = new();

    public void StartGame()
    {
        if (IsDestroyed) return;
        UIGO.SwitchOn();
        IsCanTap = true;
        sweep.Start(new Vector2(-SweepReach, SweepY), SweepReach, SweepSeconds);
    }

    public void FinishGame()
    {
        if (IsDestroyed) return;
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        sweep = new SweepingArrow(HandArrow);
        sceneController.PauseTimeline();
        UIManager.Instance.FadeScene.InSceneFade(StartGame);
    }

    protected override void OnStep()
    {
        if (!IsCanTap || !Pointer.Pressed) return;
        IsCanTap = false;
        HapticsManager.Instance.TriggerHeavyImpact();
        if (IsHit(sweep.Stop())) Hit();
        else Miss();
    }

    static bool IsHit(float x) => MathF.Abs(x) < HalfWindow;

    void Hit()
    {
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Prize);
        HandArrow.ScaleTo(HitScale, HitScaleSeconds).Eased(Ease.OutBack);
        sceneController.StartDirector(PerfectHighfive);
        After(SecondsToFinish, FinishGame);
    }

    void Miss()
    {
        SoundManager.Instance.PlayGameover();
        sceneController.StartDirector(MissedHighfive);
        StartRoutine(TryAgain());
    }

    IEnumerator<Wait> TryAgain()
    {
        UIGO.SwitchOff();
        yield return Wait.Seconds(SecondsToTryAgain);
        StartGame();
    }
}
