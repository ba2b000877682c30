namespace Mittenvale.Game;

/// <summary>A single tap lets the story go on. It pays nothing.</summary>
public sealed class TapConGame : Component
{
    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }
    public required Label tTut { get; init; }

    /// <summary>Shown as it is written.</summary>
    public string tutorialText { get; init; } = "";

    protected override void OnEnabled()
    {
        UIGO.SwitchOn();
        tTut.Text = tutorialText;
        SceneController.Director.Pause();
    }

    protected override void OnStep()
    {
        if (!Pointer.Pressed) return;
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
