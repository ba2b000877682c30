namespace Mittenvale.Game;

/// <summary>
/// Three curtained cabinets, and the vanished cat sits behind one of them: a tap draws the right curtain back and pays. Each
/// wrong guess costs coins, so the right cabinet gives itself away with a tail that peeps out under its hem.
/// </summary>
public sealed class CurtainGame : MiniGame
{
    public const string RightCurtain = "Curtain (3)";

    /// <summary>What peeps out under the right curtain's hem: a tail, or a paw.</summary>
    public const string Clue = "Clue";

    const float SecondsToReveal = 1;

    readonly Once finish = new();
    bool IsDone;

    /// <summary>The camera that the player taps through.</summary>
    public required Camera Cam { get; init; }

    public required SceneObject WrongSign { get; init; }

    /// <summary>What the story plays once the cat has been found.</summary>
    public Timeline NextClip { get; } = new();

    /// <summary>Draws the curtain back. The timeline plays it after a second, or a scene may call it sooner.</summary>
    public void FinishGame()
    {
        if (!finish.Spend()) return;
        Win(NextClip);
    }

    protected override void OnCreated()
    {
        finish.Renew();
        IsDone = false;
        SceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    protected override void OnStep()
    {
        if (IsDone || Picking.Tapped(Cam) is not { } curtain) return;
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
