namespace Mittenvale.Game;

/// <summary>
/// The cups trick, played on the trickster: three cups upside down, and the diamond under one of them. A tap lifts the right
/// cup and the diamond rises out to be admired; a wrong cup rattles and costs coins. The diamond glints under the rim of its
/// cup, for a player who looks.
/// </summary>
public sealed class MugGame : PickingGame
{
    public const string RightCup = "coffe cop (3)";

    const float CupLift = 0.55f, SecondsToLift = 0.4f;
    const float DiamondRise = 0.22f, SecondsToRise = 1, DiamondGrown = 2.5f, SecondsToGrow = 0.5f;
    const float SecondsToShake = 1, SecondsToAdmire = 1.5f;

    bool IsDone;

    public required SceneObject Diamond { get; init; }
    public required SceneObject WrongSign { get; init; }

    protected override void OnOpened()
    {
        IsDone = false;
        GameCamera?.SwitchOff();
        SceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    protected override void OnStep()
    {
        if (IsDone || Tapped() is not { } cup) return;
        if (cup.Name == RightCup) Find(cup);
        else
        {
            cup.Shake(SecondsToShake);
            Picking.ChargeWrongGuess(WrongSign);
        }
    }

    void Find(SceneObject cup)
    {
        IsDone = true;
        cup.LocalMoveYTo(cup.LocalPosition.Y + CupLift, SecondsToLift);
        Diamond.LocalMoveYTo(DiamondRise, SecondsToRise);
        Diamond.ScaleTo(DiamondGrown, SecondsToGrow);
        SoundManager.Instance.PlayNewUnlock();
        UIGO.SwitchOff();
        After(SecondsToAdmire, FinishGame);
    }
}
