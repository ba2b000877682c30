namespace Mittenvale.Game;

/// <summary>
/// The cat kicks. Any stroke will do, and a tap too: the left-pointing hand only says how. It takes over from the slow motion
/// of the tyre that it kicks, if its scene opened one, and pays nothing.
/// </summary>
public sealed class CatKickGame : Component
{
    const float OwnPace = 1;

    // The tap that ends the slow motion may open the kick while the finger is still down; its release is not the kick.
    bool isPressed;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The slow motion that led up to the kick, closed when the kick is asked for.</summary>
    public TyreStopGame? TyreStopGame { get; init; }

    static SwipeTut Hint => UIManager.Instance.Tutorial.LeftTut;

    protected override void OnCreated()
    {
        SceneController.Director.Speed = OwnPace;
        TyreStopGame?.UIGO.SwitchOff();
        TyreStopGame?.Object.SwitchOff();
        UIGO.SwitchOn();
        SceneController.Director.Pause();
        Hint.StartTut();
        isPressed = false;
    }

    protected override void OnStep()
    {
        if (Pointer.Pressed) isPressed = true;
        if (!Pointer.Released || !isPressed) return;
        SoundManager.Instance.PlaySwipe();
        Hint.HideTut();
        UIGO.SwitchOff();
        SceneController.Director.Resume();
        Object.SwitchOff();
    }
}
