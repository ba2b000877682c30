namespace Mittenvale.Game;

/// <summary>
/// A window's bolt, seen close: a stroke up lifts its knob out of the notch, and a stroke left draws it back. Then the window
/// is open and the story goes on.
/// </summary>
public sealed class UnlockWindowGame : MiniGame
{
    const float LiftSeconds = 0.7f, DrawSeconds = 1, DrawnBack = -1;
    static readonly Vector3 Lifted = new(0, 0, 90);

    Swipe mp;
    bool IsUpGame, CanSwipe;

    /// <summary>The bolt: it turns about its own length, then slides along it.</summary>
    public required SceneObject LatchT { get; init; }

    public required SoundChannel AsLatch { get; init; }

    static TutorialManager Hints => UIManager.Instance.Tutorial;

    protected override void OnCreated()
    {
        SceneController.Director.Pause();
        (IsUpGame, CanSwipe) = (true, true);
        UIGO.SwitchOn();
        Hints.UpTut.StartTut();
        GameCamera?.SwitchOff();
    }

    protected override void OnStep()
    {
        // A press is remembered while the knob still turns, so that a stroke begun then is measured from its own start.
        if (mp.Read() is not { } way || !CanSwipe) return;
        if (IsUpGame && Swipe.Goes(way, SwipeDirection.Up)) Lift();
        else if (!IsUpGame && Swipe.Goes(way, SwipeDirection.Left)) DrawBack();
    }

    void Lift()
    {
        CanSwipe = false;
        Hints.UpTut.HideTut();
        AsLatch.Play();
        LatchT.LocalRotateTo(Lifted, LiftSeconds).Then(() =>
        {
            (CanSwipe, IsUpGame) = (true, false);
            Hints.LeftTut.StartTut();
        });
    }

    void DrawBack()
    {
        Hints.LeftTut.HideTut();
        AsLatch.Play();
        CanSwipe = false;
        LatchT.LocalMoveZTo(DrawnBack, DrawSeconds).Then(Open);
    }

    void Open()
    {
        SceneController.Director.Resume();
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        UIGO.SwitchOff();
        GameCamera?.SwitchOn();
        Object.SwitchOff();
    }
}
