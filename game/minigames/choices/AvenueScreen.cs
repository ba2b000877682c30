namespace Mittenvale.Game;

/// <summary>Half an address on a scrap of paper, and three street signs: the one that fits it pays, each other costs a little.</summary>
public sealed class AvenueScreen : MiniGame
{
    const int Fine = 50;

    readonly Once finish = new();

    public void BtnSelectAvenue(bool IsRight)
    {
        if (IsRight) Choose();
        else Refuse(WrongAnswer.Pressed(this));
    }

    protected override void OnEnabled()
    {
        finish.Renew();
        SceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    void Choose()
    {
        if (!finish.Spend()) return;
        SoundManager.Instance.PlayBtn();
        SoundManager.Instance.PlayNewUnlock();
        HapticsManager.Instance.TriggerSuccess();
        UIManager.Instance.UpdateCoins(WinPrize);
        SceneController.PlayConfetti();
        SceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }

    void Refuse(SceneObject? sign)
    {
        UIManager.Instance.UpdateCoins(-Fine);
        SoundManager.Instance.PlayBadAnswer();
        HapticsManager.Instance.TriggerFailure();
        WrongAnswer.Rule(sign);
    }
}
