/*
 * Shows one line at a time. ShowDialogue stops what the last line left running, settles the text,
 * pops the bubble up and hands over to Type, which sets the speaker's mouth going and, by the
 * line's NextAction, schedules the hiding or the Next button. ShowDialogue raises the time scale
 * and HideScreen sets it back to 1. While the bubble is enabled, a change of language replaces the
 * text through Translate.
 */
namespace Mittenvale.Game;

/// <summary>Types a line, pointing at its speaker. The whole game runs a little faster while it shows.</summary>
public sealed class SpeechBubble : Component
{
    public const float SecondsToRead = 2;

    const float TalkingTimeScale = 1.3f;
    const string NameToken = "CAT_NAME";

    public required Label TDialogue { get; init; }

    /// <summary>The bubble with its arrow.</summary>
    public required Panel BubbleI { get; init; }

    public Color CatDColor { get; init; } = Color.FromBytes(115, 128, 229);
    public Color OtherDColor { get; init; } = Color.FromBytes(84, 205, 90);

    /// <summary>Characters typed in a second.</summary>
    public float Speed { get; init; } = 25;

    /// <summary>The line that it shows, or showed last.</summary>
    public SpeechData? Line { get; private set; }

    SceneObject BubbleT => BubbleI.Object;

    public void ShowDialogue(SpeechData data)
    {
        UIManager.Instance.SceneController?.HideSpeechDialouge();
        Time.Scale = TalkingTimeScale;
        UIManager.Instance.SceneController?.NormalSpeed();
        BubbleT.KillTweens();
        // Has to run while Line is still the previous line, since it is that line's speaker whose
        // mouth must stop.
        FallSilent();

        Line = data;
        // The result is written back into the data, so a line without a key loses its name token
        // at the first showing and keeps that name when shown again.
        data.Dialogue = data.Loc_Key is "" ? data.Dialogue.Replace(NameToken, Saved.CatName) : LocalizationManager.GetText(data.Loc_Key);
        (BubbleI.Color, BubbleT.LocalScale) = (data.IsCatBubble ? CatDColor : OtherDColor, Vector3.Zero);
        Object.SwitchOn();
        BubbleT.ScaleTo(1, 0.7f).Eased(Ease.OutBack);
        if (data.VoClip is { } voice) SoundManager.Instance.PlayVO(voice);
        Type(data);
    }

    public void HideScreen()
    {
        Time.Scale = 1;
        BubbleT.KillTweens();
        BubbleT.ScaleTo(0, 0.2f).Then(Object.SwitchOff);
    }

    protected override void OnEnabled() => LocalizationManager.Instance.onLanguageChange += Translate;

    protected override void OnDisabled()
    {
        LocalizationManager.Instance.onLanguageChange -= Translate;
        // Switching off in the middle of a line would otherwise leave the speaker mouthing and the
        // scheduled hide or Next button pending.
        FallSilent();
    }

    // Late, so that the tail points where the camera has gone in this step. A speaker behind the camera gets no tail.
    protected override void OnLateStep() => BubbleI.TailTarget =
        Line?.Speaker is { IsRunning: true } face && Camera.OnScreen(Run)?.ToScreen(face.Object.Position) is { Z: > 0 } seen
            ? seen.AsVector2()
            : null;

    void Type(SpeechData data)
    {
        // At 25 characters a second, a line of 50 takes 2 seconds to type; AutoHide and TTC then
        // act at 4.
        float seconds = data.Dialogue.Length / Speed;
        data.Speaker?.IsTalking = true;
        TDialogue.Type(data.Dialogue, seconds).Then(() =>
        {
            data.Speaker?.IsTalking = false;
            // Lifts the typing limit, so that a longer translation set afterwards is not cut
            // short.
            TDialogue.VisibleCharacters = int.MaxValue;
            if (data.NextAction == NextAction.Paused) ShowTTC();
        });

        // None and Choice schedule nothing here, and Paused acts in the callback above, as soon as
        // the typing ends.
        if (data.NextAction == NextAction.AutoHide) After(seconds + SecondsToRead, HideScreen);
        if (data.NextAction == NextAction.TTC) After(seconds + SecondsToRead, ShowTTC);
    }

    void ShowTTC() => UIManager.Instance.ShowNextBtn();

    void Translate()
    {
        // Lines without a key have no translation and stay as they are.
        if (Line is { Loc_Key: not "" }) TDialogue.Text = Line.Dialogue = LocalizationManager.GetText(Line.Loc_Key);
    }

    void FallSilent()
    {
        TDialogue.KillTweens();
        Cancel(HideScreen);
        Cancel(ShowTTC);
        Line?.Speaker?.IsTalking = false;
    }
}
