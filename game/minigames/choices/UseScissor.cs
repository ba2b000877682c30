namespace Mittenvale.Game;

/// <summary>
/// Caught in the net: the scissors cost 500 coins, or a video when there are not enough; or the cat lets it go and the story
/// goes on without them.
/// </summary>
public sealed class UseScissor : MiniGame
{
    const int Price = 500;
    const string Placement = "UseScissor";

    readonly Once finish = new();

    /// <summary>The price in coins, shown when the balance covers it.</summary>
    public required SceneObject CashGO { get; init; }

    /// <summary>The video badge, shown in its place otherwise.</summary>
    public required SceneObject VideoGO { get; init; }

    /// <summary>The cut, which the scene fills.</summary>
    public Timeline scissorClip { get; } = new();

    public void btnGetScissor()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        if (UIManager.Instance.TotalCoins < Price) QLSDKManager.INSTANCE.ShowRewardAds(Claim, Placement);
        else if (finish.Spend())
        {
            UIManager.Instance.UpdateCoins(-Price);
            Cut();
        }
    }

    public void Claim(bool isreward)
    {
        if (isreward && finish.Spend()) Cut();
    }

    public void BtnLetitGO()
    {
        if (!finish.Spend()) return;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        SceneController.Director.Resume();
        Close();
    }

    protected override void OnEnabled()
    {
        finish.Renew();
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        bool canPay = UIManager.Instance.TotalCoins >= Price;
        CashGO.Switch(canPay);
        VideoGO.Switch(!canPay);
    }

    void Cut()
    {
        SceneController.StartDirector(scissorClip);
        Close();
    }

    void Close()
    {
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
