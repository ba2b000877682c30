namespace Mittenvale.Game;

/// <summary>
/// Hold the screen to pour the dye into the tube. The liquid rises one step in each frame that the finger stays down, and a
/// full tube pays and lets the story go on.
/// </summary>
public sealed class TesttubeV2 : MiniGame
{
    /// <summary>The liquid's height is this many times its height when the game opens.</summary>
    const float Full = 100;

    const float RisePerFrame = 1;
    const int Prize = 100;

    /// <summary>Stands in the tube, and grows upwards from its base.</summary>
    public required SceneObject Liquid { get; init; }

    protected override void OnCreated()
    {
        GameCamera?.SwitchOff();
        UIGO.SwitchOn();
        SceneController.Director.Pause();
    }

    protected override void OnStep()
    {
        if (!Pointer.Held || Pointer.Pressed || Liquid.LocalScale.Y >= Full) return;
        HapticsManager.Instance.TriggerLightImpact();
        Liquid.LocalScale = Liquid.LocalScale with { Y = Liquid.LocalScale.Y + RisePerFrame };
        if (Liquid.LocalScale.Y >= Full) Finish();
    }

    void Finish()
    {
        UIGO.SwitchOff();
        GameCamera?.SwitchOn();
        SceneController.PlayConfetti();
        UIManager.Instance.UpdateCoins(Prize);
        SceneController.Director.Resume();
        Object.SwitchOff();
    }
}
