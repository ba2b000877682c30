namespace Mittenvale.Game;

/// <summary>A point at which the player picks one of two options.</summary>
/// <param name="ChoiceHideTime">How long the picked option stays on the screen.</param>
public sealed record ChoicesData(bool IsTextOnlyChoice, float ChoiceHideTime, IReadOnlyList<Choice> Choices);

/// <summary>One option.</summary>
public sealed class Choice
{
    /// <summary>The option's text, for when it has no key.</summary>
    public string Choices { get; init; } = "";

    public string Loc_Key { get; init; } = "";
    public Texture? Icon { get; init; }

    /// <summary>A premium option costs coins, or else an ad.</summary>
    public bool IsCoinNeeded { get; init; }

    /// <summary>Plays when the option is picked; without one, the scene's timeline goes on.</summary>
    public Timeline? Playable { get; init; }

    /// <summary>Is called <see cref="ActionInvokeTime"/> seconds after the pick.</summary>
    public Action? ActionEvent { get; init; }

    public float ActionInvokeTime { get; init; }

    public string Text => Loc_Key is "" ? Choices : LocalizationManager.GetText(Loc_Key);
}
