namespace Mittenvale.Game;

/// <summary>
/// Three taps in the green, each a little higher above the pool. A miss hands the scene its splash, which may open the game
/// again where it left off.
/// </summary>
public sealed class FlyboardGame : MiniGame
{
    const float SweepY = -450, SweepReach = 290, SweepSeconds = 2;

    /// <summary>A hit lies strictly inside it: a tap on the bound misses.</summary>
    const float HalfWindow = 130;

    const int Hits = 3;
    const float SecondsBetweenTurns = 3, SecondsToLeave = 0.5f;

    SweepingArrow sweep = null!;
    int count;
    bool IsDone;

    public required SceneObject arrow { get; init; }

    /// <summary>The splash, which the scene fills.</summary>
    public Timeline LoseClip { get; } = new();

    /// <summary>How many times the cat has risen.</summary>
    public int Count => count;

    public void ShowGreenBar()
    {
        if (IsDestroyed || !Object.IsActive) return;
        SceneController.PauseTimeline();
        UIGO.SwitchOn();
        IsDone = false;
        sweep.Start(new Vector2(-SweepReach, SweepY), SweepReach, SweepSeconds);
    }

    protected override void OnCreated() => sweep = new SweepingArrow(arrow);

    protected override void OnEnabled() => ShowGreenBar();

    protected override void OnStep()
    {
        if (IsDone || !Pointer.Pressed) return;
        Feedback.LightButton();
        IsDone = true;
        if (IsHit(arrow.LocalPosition.X)) Hit();
        else Miss();
    }

    static bool IsHit(float x) => -HalfWindow < x && x < HalfWindow;

    void Hit()
    {
        count++;
        sweep.Stop();
        UIGO.SwitchOff();
        SceneController.Director.Resume();
        if (count < Hits) After(SecondsBetweenTurns, ShowGreenBar);
        else After(SecondsToLeave, Leave, TimeBase.Real);
    }

    void Leave()
    {
        if (IsDestroyed) return;
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    void Miss()
    {
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        SceneController.StartDirector(LoseClip);
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
