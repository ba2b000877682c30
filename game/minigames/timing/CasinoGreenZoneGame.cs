namespace Mittenvale.Game;

/// <summary>
/// Double or nothing, three times: each stop of the arrow in the green doubles the stake, and the green shrinks. A miss costs
/// a little and offers a fresh start from the widest green, or the stake as it stands.
/// </summary>
public sealed class CasinoGreenZoneGame : MiniGame
{
    const float SweepY = -550, SweepReach = 290, SweepSeconds = 2;

    /// <summary>By turn. A tap on the bound still counts.</summary>
    static readonly float[] HalfWindows = [170, 110, 60];

    const int FreshStake = 100, MissCharge = 50;
    static readonly Vector3 WidestZone = new(3, 1, 1);

    const float SecondsBeforeGain = 0.5f, SecondsOfGain = 1, SecondsOfDoubling = 1, SecondsToRetryPopup = 1;
    static readonly Vector2 GainFrom = new(-200, -200);
    const float GainRisesTo = 300, GainShrinksAfter = 0.7f, GainShrinkSeconds = 0.3f;

    readonly Once finish = new();
    SweepingArrow sweep = null!;
    int Count;
    bool CanTap;

    public required SceneObject Arrow { get; init; }
    public required SceneObject GreenZone { get; init; }

    /// <summary>The stake.</summary>
    public int Cash { get; set; } = FreshStake;

    public required Label tCash { get; init; }

    /// <summary>The gain, on the panel that flies up.</summary>
    public required Label tAddCash { get; init; }

    public required ParticleSystem CashPS { get; init; }
    public required SceneObject retryPopup { get; init; }

    /// <summary>The turn, 0 to 2: how many times the stake has doubled.</summary>
    public int Turn => Count;

    public static int Turns => HalfWindows.Length;

    /// <summary>Try again, from the first turn and a fresh stake.</summary>
    public void BtnYes()
    {
        Feedback.LightButton();
        retryPopup.SwitchOff();
        (Cash, Count, GreenZone.LocalScale) = (FreshStake, 0, WidestZone);
        ShowStake();
        ArrowStart();
    }

    /// <summary>Walk away with the stake as it stands.</summary>
    public void BtnNo()
    {
        Feedback.LightButton();
        retryPopup.SwitchOff();
        Finish();
    }

    protected override void OnCreated()
    {
        sweep = new SweepingArrow(Arrow);
        SceneController.PauseTimeline();
        UIGO.SwitchOn();
        ShowStake();
        ArrowStart();
    }

    protected override void OnStep()
    {
        if (!CanTap || !Pointer.Pressed) return;
        CanTap = false;
        if (IsHit(sweep.Stop(), Count)) Hit();
        else Miss();
    }

    void ArrowStart()
    {
        sweep.Start(new Vector2(-SweepReach, SweepY), SweepReach, SweepSeconds);
        CanTap = true;
    }

    static bool IsHit(float x, int turn) => MathF.Abs(x) <= HalfWindows[turn];

    void Hit()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerSuccess();
        StartRoutine(CashIn());
    }

    IEnumerator<Wait> CashIn()
    {
        yield return Wait.Seconds(SecondsBeforeGain);
        ShowGain();
        CashPS.Play();
        yield return Wait.Seconds(SecondsOfGain);

        Cash *= 2;
        ShowStake();
        yield return Wait.Seconds(SecondsOfDoubling);

        if (++Count == Turns)
        {
            UIManager.Instance.PlayConfetti();
            Finish();
            yield break;
        }
        GreenZone.LocalScale -= Vector3.UnitX;
        ArrowStart();
    }

    void ShowGain()
    {
        var panel = tAddCash.Object.Parent!;
        tAddCash.Text = $"+{Cash}";
        panel.KillTweens();
        (panel.LocalScale, panel.LocalPosition) = (Vector3.One, new Vector3(GainFrom, 0));
        panel.SwitchOn();
        panel.LocalMoveYTo(GainRisesTo, SecondsOfGain);
        panel.ScaleTo(0, GainShrinkSeconds).After(GainShrinksAfter);
    }

    void Miss()
    {
        UIManager.Instance.UpdateCoins(-MissCharge);
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        After(SecondsToRetryPopup, ShowRetryPop);
    }

    void ShowRetryPop()
    {
        if (!IsDestroyed) retryPopup.SwitchOn();
    }

    void ShowStake() => tCash.Text = $"{Cash}";

    void Finish()
    {
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Cash);
        SceneController.Director.Resume();
        Object.SwitchOff();
    }
}
