namespace Mittenvale.Game;

/// <summary>
/// Three curtained cabinets, and the vanished cat sits behind one of them: a tap draws the right curtain back and pays. Each
/// wrong guess costs coins, so the right cabinet gives itself away with a tail that peeps out under its hem.
/// </summary>
public sealed class CurtainGame : PickingGame
{
    public const string RightCurtain = "Curtain (3)";

    /// <summary>What peeps out under the right curtain's hem: a tail, or a paw.</summary>
    public const string Clue = "Clue";

    const float SecondsToReveal = 1;

    bool IsDone;

    public required SceneObject WrongSign { get; init; }

    protected override void OnOpened()
    {
        IsDone = false;
        SceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    protected override void OnStep()
    {
        if (IsDone || Tapped() is not { } curtain) return;
        if (curtain.Name == RightCurtain) Reveal(curtain);
        else Picking.ChargeWrongGuess(WrongSign);
    }

    void Reveal(SceneObject curtain)
    {
        IsDone = true;
        SoundManager.Instance.PlayNewUnlock();
        curtain.SwitchOff();
        After(SecondsToReveal, FinishGame);
    }
}
