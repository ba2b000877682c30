/*
 * Fades a caption in while it drifts upwards, and out again when HideInsceneText is called or
 * scheduled. ShowText first cancels what the last caption left running, so one caption can replace
 * another midway. The key is kept so that a change of language can translate the caption while it
 * is on.
 */
namespace Mittenvale.Game;

/// <summary>The narrator's caption.</summary>
public sealed class InSceneText : Component
{
    /// <summary>In a key, marks a caption that goes by itself.</summary>
    public const string HideMark = "-H";

    /// <summary>
    /// SecondsShown counts from ShowText and includes the fade in, so a caption that goes by itself
    /// is fully visible for about 2 seconds and gone after about 4.
    /// </summary>
    public const float SecondsShown = 3, SecondsToFade = 1;

    string key = "";

    public required SceneObject TextRT { get; init; }
    public required Label TInfo { get; init; }
    public required Graphic TextBG { get; init; }

    public void ShowText(string text)
    {
        Cancel(HideInsceneText);
        TextRT.KillTweens();
        TInfo.KillTweens();
        TextBG.KillTweens();

        key = text.Replace(HideMark, "");
        Translate();
        (TextRT.LocalPosition, TInfo.Color, TextBG.Color) = (new Vector3(0, 600, 0), Color.White with { A = 0 }, Color.Clear);
        Object.SwitchOn();
        TextBG.FadeTo(0.2f, SecondsToFade);
        TInfo.FadeTo(1, SecondsToFade);
        TextRT.LocalMoveYTo(700, 2).After(0.5f);
        // They differ only if the mark was cut out: "INTRO-H" gives the key "INTRO" and hides
        // itself, while "INTRO" stays.
        if (key != text) After(SecondsShown, HideInsceneText);
    }

    public void HideInsceneText()
    {
        if (!Object.IsOn) return;
        TextBG.FadeTo(0, SecondsToFade);
        TInfo.FadeTo(0, SecondsToFade).Then(Object.SwitchOff);
    }

    protected override void OnEnabled() => LocalizationManager.Instance.onLanguageChange += Translate;

    protected override void OnDisabled() => LocalizationManager.Instance.onLanguageChange -= Translate;

    void Translate() => TInfo.Text = LocalizationManager.GetText(key);
}
