namespace Mittenvale.Game;

/// <summary>
/// Rugs on the floor, and the diamond swept under one of them. A tap turns a rug back: under the right one the diamond
/// springs up, shining; any other shows bare floor and drops back. The right rug lies over a lump.
/// </summary>
public sealed class CarpetGame : PickingGame
{
    public const string RightCarpet = "carpet (3)";

    /// <summary>A rug turns back on its far edge, so that the floor beneath it shows.</summary>
    static readonly Vector3 TurnedBack = new(80, 0, 0);

    const float SecondsToTurnBack = 0.5f;
    const float DiamondGrown = 4.5f, SecondsToGrow = 2, SecondsToRise = 1, SecondsToAdmire = 2;

    bool IsDone;

    /// <summary>Waits under the right rug, and rises to the place of its parent.</summary>
    public required SceneObject Diamond { get; init; }

    static SceneObject HandHint => UIManager.Instance.Tutorial.tapTapTut;

    protected override void OnOpened()
    {
        IsDone = false;
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        HandHint.SwitchOn();
    }

    protected override void OnDisabled() => HandHint.SwitchOff();

    protected override void OnStep()
    {
        if (IsDone || Tapped() is not { } carpet) return;
        HandHint.SwitchOff();
        if (carpet.Name == RightCarpet) Find(carpet);
        else Peek(carpet);
    }

    /// <summary>A wrong rug drops back as soon as it shows bare floor, so that it never stands in front of another.</summary>
    static void Peek(SceneObject carpet)
    {
        if (carpet.IsTweening) return;
        carpet.LocalRotateTo(TurnedBack, SecondsToTurnBack).Yoyo();
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
    }

    void Find(SceneObject carpet)
    {
        IsDone = true;
        carpet.LocalRotateTo(TurnedBack, SecondsToTurnBack);
        SoundManager.Instance.PlayNewUnlock();
        HapticsManager.Instance.TriggerSuccess();
        Diamond.LocalScale = Vector3.Zero;
        Diamond.SwitchOn();
        Diamond.ScaleTo(DiamondGrown, SecondsToGrow).Eased(Ease.OutBack);
        Diamond.LocalMoveTo(Vector3.Zero, SecondsToRise);
        UIGO.SwitchOff();
        After(SecondsToAdmire, FinishGame);
    }
}
