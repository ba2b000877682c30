/*
 * Enabling the component pauses the director and shows the buttons, and the story waits there
 * until a right press resumes it and switches the object off. Wrong presses leave the choice open,
 * so each one is fined again.
 */
namespace Mittenvale.Game;

/// <summary>Which of the buildings is the vet's? The right one pays and the story goes on; each wrong one costs a little.</summary>
public sealed class ClinicSelectionGame : Component
{
    const int Prize = 100, Fine = 50, ShakeVibrato = 5;
    const float SecondsToStraighten = 1, StraightenSeconds = 0.2f;
    /// <summary>
    /// The stay counts from the start of the swelling, so it must not be shorter than CrossSeconds:
    /// 1 - 0.5 leaves half a second before the shrinking.
    /// </summary>
    const float CrossScale = 2, CrossSeconds = 0.5f, SecondsCrossStays = 1, CrossHideSeconds = 0.2f;

    readonly Once finish = new();

    public required SceneController sceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The cross that swells over the buildings at a wrong answer.</summary>
    public required SceneObject CrossSign { get; init; }

    public void BtnSelecticon(bool IsClinic)
    {
        HapticsManager.Instance.TriggerMediumImpact();
        if (IsClinic) Choose();
        else Refuse(WrongAnswer.Pressed(this));
    }

    protected override void OnEnabled()
    {
        finish.Renew();
        sceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    void Choose()
    {
        // Without this, a second press on the right building would pay the prize again.
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(Prize);
        SoundManager.Instance.PlayMeow();
        sceneController.Director.Resume();
        sceneController.PlayConfetti();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    void Refuse(SceneObject? button)
    {
        UIManager.Instance.UpdateCoins(-Fine);
        SoundManager.Instance.PlayBadAnswer();
        WrongAnswer.Shake(button, vibrato: ShakeVibrato);
        button?.LocalRotateTo(Vector3.Zero, StraightenSeconds).After(SecondsToStraighten);
        // Checked last, so a wrong press during the cross's tween still costs coins and shakes its
        // button, but starts no second swelling.
        if (CrossSign.IsTweening) return;
        CrossSign.ScaleTo(CrossScale, CrossSeconds).Eased(Ease.OutBack)
            .Then(() => CrossSign.ScaleTo(0, CrossHideSeconds).After(SecondsCrossStays - CrossSeconds));
    }
}
