namespace Mittenvale.Game;

/// <summary>
/// Help Jenny drink what the player chose for her: hold the screen to let her sip, or drag the cat's two paws to the flask.
/// Four seconds of holding in all, or both paws there, end the game. It pays nothing.
/// </summary>
public sealed class CatMilkGame : Component
{
    /// <summary>The label's text, before the option that the scene's first choice picked. It is only ever in English.</summary>
    const string HelpToDrink = "Help Jenny to drink ";

    /// <summary>The shown hint's key while nothing has been picked; otherwise it is the hint's own, with the drink for value.</summary>
    const string NothingPickedKey = "Game_HelpJennyDrink";

    const float SecondsToDrink = 4;
    const int PointsToDrink = 2;

    readonly Once finish = new();
    int totalPoint;
    float hTime;
    bool IsHold;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }
    public required Label TDrink { get; init; }

    /// <summary>What the player reads: <see cref="TDrink"/>'s words in the player's language.</summary>
    public required LocalizationUIText DrinkHint { get; init; }

    /// <summary>The option at the place of the latest pick, in the scene's first choice. A scene that has asked nothing yet has none.</summary>
    string? PickedDrink => SceneController is { SelectIndex: > 0 and var picked, ChoicesDatas: [var first, ..] }
        && picked <= first.Choices.Count ? first.Choices[picked - 1].Text : null;

    protected override void OnCreated() => UIManager.Instance.FadeScene.InSceneFade(StartGame);

    /// <summary>Runs when the screen is white, behind the fade.</summary>
    public void StartGame()
    {
        if (IsDestroyed) return;
        IsHold = true;
        UIGO.SwitchOn();
        string drink = PickedDrink ?? "";
        TDrink.Text = drink is "" ? HelpToDrink.TrimEnd() : HelpToDrink + drink;
        if (drink is "") DrinkHint.Show(NothingPickedKey);
        else DrinkHint.Refresh(drink);
    }

    /// <summary>A paw has reached the flask.</summary>
    public void PointDone()
    {
        if (++totalPoint == PointsToDrink) UIManager.Instance.FadeScene.InSceneFade(Finish);
    }

    protected override void OnStep()
    {
        if (!IsHold) return;
        if (Pointer.Pressed) SceneController.Director.Resume();
        else if (Pointer.Held) Sip();
        else if (Pointer.Released) SceneController.Director.Pause();
    }

    void Sip()
    {
        hTime += Time.Delta;
        HapticsManager.Instance.TriggerLightImpact();
        if (hTime < SecondsToDrink) return;
        IsHold = false;
        Finish();
    }

    void Finish()
    {
        if (IsDestroyed || !finish.Spend()) return;
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
