namespace Mittenvale.Game;

/// <summary>
/// The handle pulls itself, the reels turn, and the player stops the machine when all three show the winning symbol. A stop
/// on any other line is a miss, and the reels go on.
/// </summary>
public sealed class SlotMachineGame : Component
{
    const int Winning = 1, Steps = 12;
    const float DegreesPerSymbol = 40, SecondsToPull = 0.5f, SecondsToTurn = 1, SecondsToFinish = 1;
    const float SecondsOnAWin = 2, SecondsOnALoss = 1;
    const float PressedButton = 0.9f, SecondsToPress = 0.4f;

    /// <summary>How far down the handle is pulled, in degrees about its pivot.</summary>
    static readonly Vector3 Pulled = new(0, 0, -60);

    /// <summary>Which symbol each reel shows at each pull. At steps 2, 5 and 9 all three show the winning one.</summary>
    static readonly int[][] Reels =
    [
        [0, 3, 1, 8, 5, 1, 4, 2, 6, 1, 7, 0],
        [4, 2, 1, 6, 0, 1, 3, 7, 6, 1, 5, 1],
        [7, 3, 1, 8, 4, 1, 3, 7, 0, 1, 2, 1],
    ];

    readonly Once finish = new();
    int index;
    bool IsCanTap;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }
    public required SceneObject Handle { get; init; }
    public required SceneObject Round1 { get; init; }
    public required SceneObject Round2 { get; init; }
    public required SceneObject Round3 { get; init; }
    public required ParticleSystem CashPS { get; init; }

    /// <summary>The button that stops the reels.</summary>
    public required SceneObject ButtonT { get; init; }

    /// <summary>The cross that swells on a miss.</summary>
    public required SceneObject CrossI { get; init; }

    /// <summary>Whether the reels stand still, and a stop would be judged.</summary>
    public bool IsShowing => IsCanTap;

    /// <summary>Whether the line that they show is the winning one.</summary>
    public bool IsWinningLine => Reels.All(reel => reel[index] == Winning);

    SceneObject[] Rounds => [Round1, Round2, Round3];

    public void BtnSkip() => Skip.Ask("SkipMinigame:SlotMachine", FinishGame);

    /// <summary>The machine's button. A tap on the scenery does the same.</summary>
    public void BtnStop()
    {
        if (!IsCanTap) return;
        HapticsManager.Instance.TriggerHeavyImpact();
        if (IsWinningLine) Win();
        else
        {
            SoundManager.Instance.PlayBadAnswer();
            WrongMove.Pulse(CrossI, scale: 3, seconds: 0.4f);
        }
    }

    public void FinishGame(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        StopRoutines();
        UIGO.SwitchOff();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOff();
        SceneController.Director.Resume();
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        finish.Renew();
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        UIManager.Instance.Tutorial.tapTapTut.SwitchOn();
        foreach (var (reel, round) in Reels.Zip(Rounds)) round.LocalAngles = new Vector3(0, 0, DegreesPerSymbol * reel[0]);
        StartRoutine(Turn());
    }

    protected override void OnStep()
    {
        if (Pointer.Pressed && !UIManager.IsPointerOverUIObject()) BtnStop();
    }

    IEnumerator<Wait> Turn()
    {
        while (true)
        {
            Handle.LocalRotateTo(Pulled, SecondsToPull).Yoyo();
            yield return Wait.Seconds(2 * SecondsToPull);
            index = (index + 1) % Steps;
            foreach (var (reel, round) in Reels.Zip(Rounds)) Spin(round, DegreesPerSymbol * reel[index]);
            yield return Wait.Seconds(SecondsToTurn);
            IsCanTap = true;
            yield return Wait.Seconds(IsWinningLine ? SecondsOnAWin : SecondsOnALoss);
            IsCanTap = false;
        }
    }

    /// <summary>A reel turns on one way only, a whole turn and then on to its symbol, as a real one does.</summary>
    static void Spin(SceneObject round, float degrees)
    {
        float from = round.LocalAngles.Z;
        float onward = ((degrees - from) % 360 + 360) % 360;
        round.SpinTo(new Vector3(0, 0, from + 360 + onward), SecondsToTurn);
    }

    void Win()
    {
        IsCanTap = false;
        SoundManager.Instance.PlayConfetti();
        StopRoutines();
        CashPS.Play();
        ButtonT.ScaleTo(PressedButton, SecondsToPress).Yoyo();
        After(SecondsToFinish, () => FinishGame(true));
    }
}
