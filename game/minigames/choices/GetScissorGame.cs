namespace Mittenvale.Game;

/// <summary>
/// Tied up: the scissors cost 1000 coins, or a video when there are not enough. "No thanks" offers two presents instead, and
/// whichever the player opens has a pair inside. The presents cost nothing and pay nothing.
/// </summary>
public sealed class GetScissorGame : MiniGame
{
    const int Price = 1000;
    const string Placement = "RV:Scissor";

    // The chosen present comes to the middle, shakes, and shrinks away to show the scissors inside.
    const float SlideSeconds = 0.5f, OtherGiftShrinkSeconds = 0.3f;
    const float SecondsToShake = 0.5f, ShakeSeconds = 1, ShakeRandomness = 10;
    const int ShakeVibrato = 10;
    const float OpenSeconds = 1, ScissorsSeconds = 0.5f, SecondsToGoOn = 1;
    const float FirstShakeStrength = 50, FirstSecondsToOpen = 1.5f;

    // The second present opens while it still shakes, and more gently.
    const float SecondShakeStrength = 10, SecondSecondsToOpen = 0.5f;

    readonly Once finish = new();
    bool IsGift;

    public required SceneObject ToolGO { get; init; }

    /// <summary>The price in coins, shown when the balance covers it.</summary>
    public required SceneObject coinGO { get; init; }

    /// <summary>The video badge, shown in its place otherwise.</summary>
    public required SceneObject VideoGO { get; init; }

    public required SceneObject GiftGO { get; init; }

    /// <summary>The presents' holders, which move, the boxes in them, and the scissors that each box holds.</summary>
    public required SceneObject Gift1T { get; init; }

    public required SceneObject Gift2T { get; init; }
    public required SceneObject gift1 { get; init; }
    public required SceneObject gift2 { get; init; }
    public required SceneObject scissor1 { get; init; }
    public required SceneObject scissor2 { get; init; }

    /// <summary>Whether the player has chosen one of the presents.</summary>
    public bool IsGiftChosen => IsGift;

    public void btnGetScissor()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        if (UIManager.Instance.TotalCoins >= Price)
        {
            if (!finish.Spend()) return;
            UIManager.Instance.UpdateCoins(-Price);
            GoOn();
        }
        else QLSDKManager.INSTANCE.ShowRewardAds(OnClaim, Placement);
    }

    public void OnClaim(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        GoOn();
    }

    public void BtnNoThanks()
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        ToolGO.SwitchOff();
        GiftGO.SwitchOn();
        scissor1.LocalScale = scissor2.LocalScale = Vector3.Zero;
    }

    public void BtnGift1() => Open(new(Gift1T, gift1, scissor1, FirstShakeStrength, FirstSecondsToOpen), other: Gift2T);

    public void BtnGift2() => Open(new(Gift2T, gift2, scissor2, SecondShakeStrength, SecondSecondsToOpen), other: Gift1T);

    protected override void OnEnabled()
    {
        finish.Renew();
        IsGift = false;
        SceneController.Director.Pause();
        UIGO.SwitchOn();
        ToolGO.SwitchOn();
        GiftGO.SwitchOff();
        bool canPay = UIManager.Instance.TotalCoins >= Price;
        coinGO.Switch(canPay);
        VideoGO.Switch(!canPay);
    }

    void Open(Present chosen, SceneObject other)
    {
        if (IsGift) return;
        IsGift = true;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        chosen.Holder.LocalMoveXTo(0, SlideSeconds);
        other.ScaleTo(0, OtherGiftShrinkSeconds);
        chosen.Box.Shake(ShakeSeconds, chosen.ShakeStrength, ShakeVibrato, ShakeRandomness).After(SecondsToShake);
        chosen.Box.ScaleTo(0, OpenSeconds).Eased(Ease.InOutBounce).After(chosen.SecondsToOpen).Then(() =>
        {
            chosen.Scissors.ScaleTo(1, ScissorsSeconds).Eased(Ease.OutBack);
            After(SecondsToGoOn, () =>
            {
                if (!finish.Spend()) return;
                SceneController.PlayConfetti();
                GoOn();
            }, TimeBase.Real);
        });
    }

    void GoOn()
    {
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    readonly record struct Present(SceneObject Holder, SceneObject Box, SceneObject Scissors, float ShakeStrength, float SecondsToOpen);
}
