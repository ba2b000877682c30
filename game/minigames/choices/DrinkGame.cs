namespace Mittenvale.Game;

/// <summary>
/// What will the cat have? Water is free; milk and juice cost 500 coins each, and without them their buttons stay silent.
/// Each drink has its own scene to follow.
/// </summary>
public sealed class DrinkGame : Component
{
    const int Price = 500;

    readonly Once finish = new();

    public required SceneController sceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    public Timeline water { get; } = new();
    public Timeline Milk { get; } = new();
    public Timeline juice { get; } = new();

    public void BtnWater() => Serve(water);

    public void BtnMilk() => Buy(Milk);

    public void BtnJuice() => Buy(juice);

    protected override void OnEnabled()
    {
        finish.Renew();
        UIGO.SwitchOn();
    }

    void Buy(Timeline drink)
    {
        if (UIManager.Instance.TotalCoins < Price || !finish.Spend()) return;
        UIManager.Instance.UpdateCoins(-Price);
        Pour(drink);
    }

    void Serve(Timeline drink)
    {
        if (finish.Spend()) Pour(drink);
    }

    void Pour(Timeline drink)
    {
        HapticsManager.Instance.TriggerMediumImpact();
        SoundManager.Instance.PlayBtn();
        sceneController.StartDirector(drink);
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
