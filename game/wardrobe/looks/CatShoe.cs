namespace Mittenvale.Game;

/// <summary>Puts on the shoes that the player chose, if any, as the scene begins.</summary>
public sealed class CatShoe : Component
{
    const string ChoiceKey = "Shoe";

    enum Choice { None, Sneakers, Soles }

    public required IReadOnlyList<SceneObject> Sneakers { get; init; }
    public required IReadOnlyList<SceneObject> Soles { get; init; }

    protected override void OnCreated()
    {
        var choice = (Choice)Run.Preferences.GetInt(ChoiceKey);
        foreach (var sneaker in Sneakers) sneaker.Switch(choice is Choice.Sneakers);
        foreach (var sole in Soles) sole.Switch(choice is Choice.Soles);
    }
}
