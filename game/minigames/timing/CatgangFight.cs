namespace Mittenvale.Game;

/// <summary>
/// The gang's test: stop the arrow in the green. A miss hands the scene its "missed" timeline, which may open the game again,
/// each time with a wider green, up to a limit.
/// </summary>
public sealed class CatgangFight : MiniGame
{
    const float SweepY = 60, SweepReach = 230, SweepSeconds = 2;

    /// <summary>The zone's x scale, and the window's half-width, for each try. A tap on the bound misses.</summary>
    const float ZoneScalePerTry = 0.5f, HalfWindowPerTry = 30;

    const int MostTries = 5;
    const float CrossScale = 1, CrossSeconds = 1;

    readonly Once finish = new();
    SweepingArrow sweep = null!;
    bool CanTap;

    public required SceneObject GreenArea { get; init; }
    public required SceneObject ArrowRT { get; init; }
    public required SceneObject Cross { get; init; }

    /// <summary>The hint that shows where to tap, until the first tap.</summary>
    public required SceneObject Hand { get; init; }

    /// <summary>What a miss plays, which the scene fills.</summary>
    public Timeline missed { get; } = new();

    /// <summary>1 at first, and one more after each miss, up to 5.</summary>
    public int TrielCount { get; private set; } = 1;

    protected override void OnCreated() => sweep = new SweepingArrow(ArrowRT);

    protected override void OnEnabled()
    {
        finish.Renew();
        SceneController.PauseTimeline();
        UIGO.SwitchOn();
        GreenArea.LocalScale = new Vector3(TrielCount * ZoneScalePerTry, 1, 0);
        sweep.Start(new Vector2(-SweepReach, SweepY), SweepReach, SweepSeconds);
        CanTap = true;
    }

    protected override void OnStep()
    {
        if (!CanTap || !Pointer.Pressed) return;
        Hand.SwitchOff();
        CanTap = false;
        if (IsHit(sweep.Stop())) Hit();
        else Miss();
    }

    bool IsHit(float x) => MathF.Abs(x) < TrielCount * HalfWindowPerTry;

    void Hit()
    {
        if (!finish.Spend()) return;
        HapticsManager.Instance.TriggerSuccess();
        UIManager.Instance.PlayConfetti();
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.Director.Resume();
    }

    void Miss()
    {
        if (!finish.Spend()) return;
        WrongMove.Pulse(Cross, CrossScale, CrossSeconds);
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        TrielCount = Math.Min(TrielCount + 1, MostTries);
        SceneController.StartDirector(missed);
    }
}
