namespace Mittenvale.Game;

/// <summary>Press the shutter: a flash, and a moment later the photo is taken and the story goes on.</summary>
public sealed class SelfieClickGame : MiniGame
{
    const float FlashSeconds = 0.1f, SecondsToDevelop = 0.3f;
    const int Prize = 100;

    readonly Once finish = new();

    /// <summary>A white image over the whole screen, clear until the shutter is pressed.</summary>
    public required Graphic Flash { get; init; }

    public void BtnClick()
    {
        if (!finish.Spend()) return;
        SoundManager.Instance.PlayBtn();
        Flash.FadeTo(1, FlashSeconds).Yoyo();
        After(SecondsToDevelop, Finish, TimeBase.Real);
    }

    protected override void OnCreated()
    {
        SceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    protected override void OnEnabled() => finish.Renew();

    void Finish()
    {
        UIManager.Instance.UpdateCoins(Prize);
        SceneController.PlayConfetti();
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
