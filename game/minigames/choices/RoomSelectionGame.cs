namespace Mittenvale.Game;

/// <summary>Which door did they take her through? The right room pays and the search goes on; a wrong one is free to try.</summary>
public sealed class RoomSelectionGame : Component
{
    const int Prize = 100, ShakeStrength = 5, ShakeVibrato = 5;
    const float CrossSeconds = 0.5f;

    readonly Once finish = new();

    public required SceneController sceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The cross that swells over the doors at a wrong answer.</summary>
    public required SceneObject CrossSign { get; init; }

    public void BtnSelectRoom(bool ISChildRoom)
    {
        HapticsManager.Instance.TriggerMediumImpact();
        if (ISChildRoom)
        {
            if (!finish.Spend()) return;
            UIManager.Instance.UpdateCoins(Prize);
            SoundManager.Instance.PlayBtn();
            sceneController.Director.Resume();
            UIGO.SwitchOff();
            Object.SwitchOff();
            return;
        }

        if (!CrossSign.IsTweening) CrossSign.ScaleTo(1, CrossSeconds).Yoyo();
        SoundManager.Instance.PlayBadAnswer();
        WrongAnswer.Shake(WrongAnswer.Pressed(this), ShakeStrength, ShakeVibrato);
    }

    protected override void OnEnabled()
    {
        finish.Renew();
        sceneController.Director.Pause();
        UIGO.SwitchOn();
    }
}
