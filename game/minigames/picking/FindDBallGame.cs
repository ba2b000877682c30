namespace Mittenvale.Game;

/// <summary>
/// Marvo's table, cluttered with his tricks, and his juggling ball somewhere among them: three rounds, more cluttered each
/// time. Each ball found clears the table for the next round, and the third wins. A tap on anything else is a miss, and free.
/// </summary>
public sealed class FindDBallGame : MiniGame
{
    public const string Ball = "Ball";

    const int Rounds = 3;
    const float MarkScale = 1, MarkSeconds = 0.4f;

    readonly Once finish = new();
    int found;
    bool IsDone;

    /// <summary>The game's own camera, over the table, through which the player taps.</summary>
    public required Camera Cam { get; init; }

    public required SceneObject Round1 { get; init; }
    public required SceneObject Round2 { get; init; }
    public required SceneObject Round3 { get; init; }

    /// <summary>Counts the balls found, out of three.</summary>
    public required Label tBall { get; init; }

    public required SceneObject WrongIcon { get; init; }

    static SceneObject HandHint => UIManager.Instance.Tutorial.tapTapTut;

    SceneObject[] RoundPanels => [Round1, Round2, Round3];

    protected override void OnCreated()
    {
        finish.Renew();
        (found, IsDone) = (0, false);
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        GameCamera?.SwitchOff();
        ShowRound(0);
        ShowCount();
        HandHint.SwitchOn();
    }

    protected override void OnDisabled() => HandHint.SwitchOff();

    protected override void OnStep()
    {
        if (IsDone || Picking.Tapped(Cam) is not { } tapped) return;
        if (tapped.Name == Ball) FindBall();
        else Miss();
    }

    void FindBall()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        HandHint.SwitchOff();
        found++;
        ShowCount();
        if (found < Rounds) ShowRound(found);
        else Finish();
    }

    void Miss()
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerHeavyImpact();
        if (!WrongIcon.IsTweening) WrongIcon.ScaleTo(MarkScale, MarkSeconds).Eased(Ease.OutBack).Yoyo();
    }

    /// <summary>Each round clears away the one before, so that a ball found is gone and cannot be found again.</summary>
    void ShowRound(int round)
    {
        for (int i = 0; i < Rounds; i++) RoundPanels[i].Switch(i == round);
    }

    void ShowCount() => tBall.Text = $"{found}/{Rounds}";

    void Finish()
    {
        if (!finish.Spend()) return;
        IsDone = true;
        UIGO.SwitchOff();
        GameCamera?.SwitchOn();
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        SceneController.Director.Resume();
        Object.SwitchOff();
    }
}
