/*
 * Shows a localized title over black, then switches its object off. ShowText starts every fade at
 * once, and the end of the title's own fade closes the card.
 */
namespace Mittenvale.Game;

/// <summary>The title card.</summary>
public sealed class SceneSwitchText : Component
{
    /// <summary>How long the card stays.</summary>
    public const float Seconds = 3;

    /// <summary>
    /// The black clears from 1.5 to 2.5 seconds, the title from 2 to 3.
    /// </summary>
    const float SecondsToFade = 1, BackgroundLeavesAfter = 1.5f, TitleLeavesAfter = Seconds - SecondsToFade;

    public required Graphic FadeBG { get; init; }
    public required Label TInfo { get; init; }

    /// <summary>What comes and goes with the title.</summary>
    public IReadOnlyList<Graphic> Ornaments { get; init; } = [];

    public void ShowText(string text)
    {
        TInfo.Text = LocalizationManager.GetText(text);
        Object.SwitchOn();

        FadeBG.KillTweens();
        FadeBG.Color = Color.Black;
        FadeBG.FadeTo(0, SecondsToFade).After(BackgroundLeavesAfter);
        foreach (var ornament in Ornaments) ComeAndGo(ornament);
        ComeAndGo(TInfo).Then(Object.SwitchOff);
    }

    static Tween ComeAndGo(Graphic graphic)
    {
        // Drops an earlier card's fades, whose ending would switch this one off.
        graphic.KillTweens();
        graphic.Color = graphic.Color with { A = 0 };
        graphic.FadeTo(1, SecondsToFade);
        return graphic.FadeTo(0, SecondsToFade).After(TitleLeavesAfter);
    }
}
