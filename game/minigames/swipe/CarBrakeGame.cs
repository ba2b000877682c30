namespace Mittenvale.Game;

/// <summary>
/// The van runs away with the story, which does not stop for the game: down in the footwell, one stroke right puts the brake
/// on. Any other stroke, or a tap, only sounds wrong. The braking pays, and then the van's own follow-up plays.
/// </summary>
public sealed class CarBrakeGame : MiniGame
{
    const int PedalStep = 2, PedalDown = 100;
    const float SecondsAStep = 0.01f, SecondsToStop = 1.5f;

    readonly Once finish = new();
    Swipe initPos;

    // Until the white fade has shown the footwell, strokes count for nothing.
    bool IsDone = true;

    /// <summary>What the story does once the van has stopped.</summary>
    public Timeline NextClip { get; } = new();

    /// <summary>The footwell, with its own camera, shown while the game runs.</summary>
    public required SceneObject CarBottomGO { get; init; }

    /// <summary>The pedal: its first blend shape is pressed right down.</summary>
    public required MeshRenderer BrakeSM { get; init; }

    public required SoundChannel BrakeAS { get; init; }

    static SwipeTut Hint => UIManager.Instance.Tutorial.RightTut;

    public void btnSkip()
    {
        Feedback.Button();
        Skip.Ask("SkipMinigame:CarBrake", FinishGame);
    }

    public void FinishGame(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        Hint.HideTut();
        UIGO.SwitchOff();
        GameCamera?.SwitchOn();
        CarBottomGO.SwitchOff();
        SceneController.StartDirector(NextClip);
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        UIManager.Instance.FadeScene.InSceneFade(StartGame);
    }

    void StartGame()
    {
        if (!IsRunning) return;
        UIGO.SwitchOn();
        CarBottomGO.SwitchOn();
        IsDone = false;
        GameCamera?.SwitchOff();
        Hint.StartTut();
    }

    protected override void OnStep()
    {
        if (IsDone || initPos.Read() is not { } way) return;
        if (Swipe.Goes(way, SwipeDirection.Right)) Brake();
        else SoundManager.Instance.PlayBadAnswer();
    }

    void Brake()
    {
        IsDone = true;
        SoundManager.Instance.PlaySwipe();
        HapticsManager.Instance.TriggerMediumImpact();
        Hint.HideTut();
        UIGO.SwitchOff();
        StartRoutine(Press());
    }

    IEnumerator<Wait> Press()
    {
        BrakeAS.Play();
        for (int weight = PedalStep; weight <= PedalDown; weight += PedalStep)
        {
            BrakeSM.BlendWeights[0] = weight;
            yield return Wait.Seconds(SecondsAStep);
        }
        UIManager.Instance.UpdateCoins(WinPrize);
        After(SecondsToStop, () => FinishGame(true));
    }
}
