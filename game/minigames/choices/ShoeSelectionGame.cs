namespace Mittenvale.Game;

/// <summary>
/// The shoe shop: sneakers for 500 coins, or posh slippers for nothing. Whichever the cat takes, it puts on at once and wears
/// from then on. Without the coins the sneakers say no, and the shop stays open.
/// </summary>
public sealed class ShoeSelectionGame : Component
{
    const int SneakerPrice = 500;
    const string ChoiceKey = "Shoe";

    enum Choice { None, Sneakers, Soles }

    readonly Once finish = new();

    public required SceneController sceneController { get; init; }
    public required SceneObject UIGO { get; init; }

    /// <summary>The sneakers on the cat's four paws, unseen until they are bought.</summary>
    public required IReadOnlyList<SceneObject> sneakers { get; init; }

    public required IReadOnlyList<SceneObject> soles { get; init; }

    public void BtnSneaker()
    {
        if (UIManager.Instance.TotalCoins < SneakerPrice)
        {
            SoundManager.Instance.PlayBadAnswer();
            HapticsManager.Instance.TriggerWarning();
            return;
        }
        if (!finish.Spend()) return;
        UIManager.Instance.UpdateCoins(-SneakerPrice);
        PutOn(sneakers, Choice.Sneakers);
    }

    public void BtnFreeSole()
    {
        if (finish.Spend()) PutOn(soles, Choice.Soles);
    }

    protected override void OnEnabled()
    {
        finish.Renew();
        sceneController.Director.Pause();
        UIGO.SwitchOn();
    }

    void PutOn(IReadOnlyList<SceneObject> shoes, Choice choice)
    {
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerMediumImpact();
        foreach (var shoe in shoes) shoe.SwitchOn();
        Run.Preferences.SetInt(ChoiceKey, (int)choice);
        sceneController.Director.Resume();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
