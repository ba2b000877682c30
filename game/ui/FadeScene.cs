namespace Mittenvale.Game;

/// <summary>A white flash, behind which the picture can be changed.</summary>
public sealed class FadeScene : Component
{
    const float SecondsToFade = 0.5f, ClearsAfter = 1;

    public required Graphic FadePlane { get; init; }

    /// <param name="action">Runs when all is white.</param>
    public void InSceneFade(Action? action = null)
    {
        FadePlane.Object.SwitchOn();
        DoFade().Then(() => action?.Invoke());
    }

    Tween DoFade()
    {
        FadePlane.Color = Color.White with { A = 0 };
        var whitening = FadePlane.FadeTo(1, SecondsToFade);
        FadePlane.FadeTo(0, SecondsToFade).After(ClearsAfter).Then(FadePlane.Object.SwitchOff);
        return whitening;
    }
}
