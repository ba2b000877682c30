namespace Mittenvale.Game;

/// <summary>Asks for the cat's name, suggesting one by whether the player has just chosen a boy or a girl.</summary>
public sealed class BabyNamePopup : Component
{
    public const string BoysName = "Max", GirlsName = "Lucy";

    public required SceneController SceneController { get; init; }
    public required TextField InputField { get; init; }

    public void btnSubmit()
    {
        Feedback.Button();
        if (InputField.Text.Trim() is not [_, ..] name) return;

        SceneController.PlayConfetti();
        Saved.CatName = name;
        SceneController.Director.Resume();
        Object.SwitchOff();
    }

    protected override void OnEnabled()
    {
        SceneController.Director.Pause();
        InputField.Text = SceneController.SelectIndex == 1 ? BoysName : GirlsName;
    }
}
