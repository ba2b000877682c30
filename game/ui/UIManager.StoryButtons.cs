namespace Mittenvale.Game;

// The Next and fast-forward buttons, by which the player sets the story's pace.
public sealed partial class UIManager
{
    const string FastForwardHintKey = "FF_TUT";

    /// <summary>The Next button counts as shown while it is wider than this, on its way in or out.</summary>
    const float NextShownAbove = 0.5f;

    /// <summary>The button can still be hit while it shrinks away, and must not then skip what follows.</summary>
    bool awaitsNext;

    public required SceneObject NextBtnGO { get; init; }

    /// <summary>Its first child is the hint that explains it.</summary>
    public required SceneObject FFBtn { get; init; }

    public void ShowNextBtn()
    {
        SceneController?.Director.Pause();
        awaitsNext = true;
        NextBtnGO.KillTweens();
        NextBtnGO.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        NextBtnGO.Pulse(1.1f, 0.4f).After(0.6f);
    }

    public void BtnNext()
    {
        if (!awaitsNext) return;
        awaitsNext = false;
        Feedback.Button();
        NextBtnGO.KillTweens();
        NextBtnGO.ScaleTo(0, 0.2f);
        SceneController?.HideDialogue();
    }

    public void CheckNextBtn()
    {
        if (NextBtnGO.LocalScale.X > NextShownAbove) BtnNext();
    }

    public void ShowFF()
    {
        FFBtn.SwitchOn();
        FFBtn.Children[0].Switch(Run.Preferences.GetInt(FastForwardHintKey) == 0);
        Run.Preferences.SetInt(FastForwardHintKey, 1);
    }

    public void BtnFF()
    {
        Feedback.LightButton();
        FFBtn.SwitchOff();
        SceneController?.DoubleSpeed();
    }

    /// <summary>
    /// Clears away what the scene that is being left still shows, including a finish screen that came up as the list opened,
    /// which would otherwise lead on from the wrong episode.
    /// </summary>
    public void ChangeEpisode()
    {
        SceneController?.HideSpeechDialouge();
        SceneController?.Director.Stop();
        EpisodeFinishScreen.Object.SwitchOff();
        NewItemUnlockScreen.Object.SwitchOff();
        FailedScreen.SwitchOff();
        ChoiceSelection.Object.SwitchOff();
        SceneText.Object.SwitchOff();
        FFBtn.SwitchOff();
        awaitsNext = false;
        NextBtnGO.KillTweens();
        NextBtnGO.LocalScale = Vector3.Zero;
    }
}
