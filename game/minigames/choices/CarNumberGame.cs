namespace Mittenvale.Game;

/// <summary>
/// The car's number is shown for five seconds; then the player picks it from three. A wrong one costs nothing and is greyed
/// out. The run variant pays for the number and sets off after the car; the photo variant pays for the photograph that
/// follows, taken once the camera has zoomed in on the car.
/// </summary>
public sealed class CarNumberGame : Component
{
    const int SecondsToRemember = 5, Prize = 100;
    const float SecondsToNextTask = 2, SecondsToAim = 1, PhotoFieldOfView = 14;
    const float FlashSeconds = 0.05f, SecondsToFinish = 0.15f;

    /// <summary>Where the camera turns to, in its place in the scene, to frame the car for the photo.</summary>
    static readonly Vector3 PhotoAngles = new(3, 163, 0);

    readonly Once photo = new();
    int secondsLeft;

    public required SceneController sceneController { get; init; }

    /// <summary>The count-down and the number buttons.</summary>
    public required SceneObject UIGO { get; init; }

    /// <summary>The count-down; its parent is the panel that shows the number to remember.</summary>
    public required Label tCounter { get; init; }

    public required SceneObject NumberPopupGO { get; init; }
    public required Panel RightBtn { get; init; }

    /// <summary>What the right number's button turns to once it is picked.</summary>
    public required Color GreenBtn { get; init; }

    public required ParticleSystem ConfettiPS { get; init; }

    /// <summary>The run variant: the number pays, and the chase after the car follows.</summary>
    public bool IsSTGame { get; init; }

    public required SceneObject ClickPicScreen { get; init; }
    public required SceneObject FInalScreen { get; init; }
    public required Graphic Fade { get; init; }
    public required Camera CamT { get; init; }

    public bool IsNumberSelect { get; private set; }

    public void BtnSelectNumber(bool IsRightNum)
    {
        if (IsNumberSelect) return;
        HapticsManager.Instance.TriggerMediumImpact();
        if (!IsRightNum)
        {
            SoundManager.Instance.PlayBadAnswer();
            WrongAnswer.Rule(WrongAnswer.Pressed(this));
            return;
        }

        IsNumberSelect = true;
        ConfettiPS.Play();
        RightBtn.Color = GreenBtn;
        SoundManager.Instance.PlayBtn();
        if (IsSTGame) UIManager.Instance.UpdateCoins(Prize);
        After(SecondsToNextTask, NextTask);
    }

    /// <summary>The shutter. However often it is pressed, it takes one photo.</summary>
    public void BtnClick()
    {
        if (!photo.Spend()) return;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerHeavyImpact();
        Fade.FadeTo(1, FlashSeconds).Then(() => Fade.FadeTo(0, FlashSeconds).After(FlashSeconds));
        UIManager.Instance.UpdateCoins(Prize);
        After(SecondsToFinish, FinishGame);
    }

    protected override void OnEnabled()
    {
        photo.Renew();
        IsNumberSelect = false;
        UIGO.SwitchOn();
        NumberPopupGO.SwitchOff();
        tCounter.Object.Parent!.SwitchOn();
        secondsLeft = SecondsToRemember;
        tCounter.Text = $"{secondsLeft}";
        Every(1, CountDown);
        After(SecondsToRemember, ShowNumbers);
    }

    protected override void OnDisabled()
    {
        Cancel(CountDown);
        Cancel(ShowNumbers);
        Cancel(NextTask);
    }

    void CountDown()
    {
        if (secondsLeft > 1) tCounter.Text = $"{--secondsLeft}";
        else Cancel(CountDown);
    }

    void ShowNumbers()
    {
        tCounter.Object.Parent!.SwitchOff();
        NumberPopupGO.SwitchOn();
    }

    void NextTask()
    {
        UIGO.SwitchOff();
        if (IsSTGame)
        {
            UIManager.Instance.LoadingScreen.SetLoadingScreen(SceneNames.RunGame);
            return;
        }
        ClickPicScreen.SwitchOn();
        CamT.Object.SwitchOn();
        CamT.Object.LocalRotateTo(PhotoAngles, SecondsToAim);
        CamT.ZoomTo(PhotoFieldOfView, SecondsToAim);
    }

    /// <summary>The photo stays on screen after the game, until the story closes it.</summary>
    void FinishGame()
    {
        ClickPicScreen.SwitchOff();
        FInalScreen.SwitchOn();
        sceneController.Director.Resume();
        Enabled = false;
    }
}
