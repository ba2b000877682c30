namespace Mittenvale.Game;

/// <summary>
/// The price of a word from the police dog: a burger. The camera closes in on the counter's food, and a tap on the burger
/// takes it; anything else only wobbles. Then the camera draws back, and the story goes on.
/// </summary>
public sealed class CollectBurgerGame : Component
{
    public const string Burger = "Burger";

    const float SecondsToZoom = 1, SecondsToShake = 1;
    const int Prize = 100;

    readonly Once finish = new();
    Vector3 cameraAtRest;
    bool CanTap;

    public required SceneController SceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The game's camera, which it brings closer to the food and back.</summary>
    public required SceneObject CamT { get; init; }

    /// <summary>Where the camera looks at the food from.</summary>
    public required SceneObject ZoomPos { get; init; }

    Camera Cam => CamT.Get<Camera>();

    protected override void OnCreated()
    {
        finish.Renew();
        CanTap = false;
        SceneController.Director.Pause();
        cameraAtRest = CamT.Position;
        CamT.MoveTo(ZoomPos.Position, SecondsToZoom).Then(() => CanTap = true);
        UIGO.SwitchOn();
    }

    protected override void OnStep()
    {
        if (!CanTap || Picking.Tapped(Cam) is not { } food) return;
        HapticsManager.Instance.TriggerHeavyImpact();
        if (food.Name == Burger) Take();
        else
        {
            food.Shake(SecondsToShake);
            SoundManager.Instance.PlayBadAnswer();
        }
    }

    void Take()
    {
        CanTap = false;
        SoundManager.Instance.PlayBtn();
        SoundManager.Instance.PlayNewUnlock();
        CamT.MoveTo(cameraAtRest, SecondsToZoom).Then(Finish);
    }

    void Finish()
    {
        if (!finish.Spend()) return;
        SceneController.PlayConfetti();
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        UIManager.Instance.UpdateCoins(Prize);
        Object.SwitchOff();
    }
}
