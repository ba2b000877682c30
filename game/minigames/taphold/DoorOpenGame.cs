namespace Mittenvale.Game;

/// <summary>
/// Drag to open the fridge. The story plays while the finger moves and stops while it is still; when the story has opened
/// the door, it switches the game off, and that pays.
/// </summary>
public sealed class DoorOpenGame : Component
{
    const int Prize = 100;

    Vector2 mp;

    public required SceneController SceneController { get; init; }

    static SceneObject DragHint => UIManager.Instance.Tutorial.DragTut;

    protected override void OnCreated()
    {
        DragHint.SwitchOn();
        SceneController.Director.Pause();
    }

    protected override void OnStep()
    {
        if (Pointer.Pressed) mp = Pointer.Position;
        else if (Pointer.Held) Drag();
    }

    void Drag()
    {
        HapticsManager.Instance.TriggerLightImpact();
        if (Pointer.Position == mp) SceneController.Director.Pause();
        else SceneController.Director.Resume();
        mp = Pointer.Position;
    }

    protected override void OnDisabled()
    {
        if (IsDestroyed) return;
        UIManager.Instance.UpdateCoins(Prize);
        SceneController.PlayConfetti();
        DragHint.SwitchOff();
        SceneController.Director.Resume();
    }
}
