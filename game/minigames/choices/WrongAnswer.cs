namespace Mittenvale.Game;

/// <summary>How a button of a question answers when it was the wrong one: it shakes its head, and may not be pressed again.</summary>
static class WrongAnswer
{
    const float ShakeSeconds = 1, ShakeRandomness = 90;

    /// <summary>The button of the press being handled: the one that the player has just let go of.</summary>
    public static SceneObject? Pressed(Component game) => game.Run.Canvases.Selected;

    public static void Shake(SceneObject? button, float strength = 10, int vibrato = 10) =>
        button?.Shake(ShakeSeconds, strength, vibrato, ShakeRandomness);

    /// <summary>Shakes it, and greys it out, so that the player tries one of the others.</summary>
    public static void Rule(SceneObject? button)
    {
        Shake(button);
        if (button?.Find<Button>() is { } control) control.Interactable = false;
    }
}
