namespace Mittenvale.Game;

/// <summary>
/// A moment in slow motion: the story goes on at a twentieth of its pace, never paused, until the player taps. The tap pays
/// nothing; it only lets the story run at its own pace again.
/// </summary>
public sealed class TyreStopGame : Component
{
    const float SlowMotion = 0.05f, OwnPace = 1;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    protected override void OnCreated()
    {
        UIGO.SwitchOn();
        TapHint.Show();
        SceneController.Director.Speed = SlowMotion;
    }

    protected override void OnStep()
    {
        if (!Pointer.Pressed) return;
        UIGO.SwitchOff();
        SceneController.Director.Speed = OwnPace;
        Object.SwitchOff();
    }

    /// <summary>By the tap, or by the game that takes over from it.</summary>
    protected override void OnDisabled() => TapHint.Hide();
}
