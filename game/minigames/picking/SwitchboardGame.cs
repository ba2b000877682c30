namespace Mittenvale.Game;

/// <summary>
/// Lights out, and two levers on the wall: the one under the bulb brings the lights back and wins; the one under the fan
/// only flicks to and fro, as often as the player likes.
/// </summary>
public sealed class SwitchboardGame : MiniGame
{
    public const string LightSwitch = "LightS", FanSwitch = "FanS";

    static readonly Vector3 Up = Vector3.Zero, FlickedOver = new(0, 0, -25);

    const float SecondsToFlick = 0.2f, SecondsToSeeTheLight = 0.7f;

    readonly Once finish = new();
    bool IsDone, isFanOn;

    /// <summary>The camera that the player taps through.</summary>
    public required Camera Cam { get; init; }

    protected override void OnCreated()
    {
        finish.Renew();
        (IsDone, isFanOn) = (false, false);
        UIGO.SwitchOn();
        SceneController.Director.Pause();
    }

    protected override void OnStep()
    {
        if (IsDone || Picking.Tapped(Cam) is not { } lever) return;
        if (lever.Name == LightSwitch) SwitchTheLightOn(lever);
        else if (lever.Name == FanSwitch) FlickTheFan(lever);
    }

    void FlickTheFan(SceneObject lever)
    {
        isFanOn = !isFanOn;
        SoundManager.Instance.PlayBtn();
        lever.LocalRotateTo(isFanOn ? FlickedOver : Up, SecondsToFlick);
    }

    void SwitchTheLightOn(SceneObject lever)
    {
        IsDone = true;
        SoundManager.Instance.PlayBtn();
        UIManager.Instance.UpdateCoins(WinPrize);
        lever.LocalRotateTo(Up, SecondsToFlick);
        After(SecondsToSeeTheLight, Finish, TimeBase.Real);
    }

    void Finish()
    {
        if (!finish.Spend()) return;
        UIGO.SwitchOff();
        SceneController.Director.Resume();
        Object.SwitchOff();
    }
}
