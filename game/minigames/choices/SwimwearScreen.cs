namespace Mittenvale.Game;

/// <summary>What to wear to the pool party: either outfit pays, the cat changes into it, and it keeps it on from then on.</summary>
public sealed class SwimwearScreen : MiniGame
{
    const string ChoiceKey = "CAT_PARTY_WEAR";

    readonly Once finish = new();

    public required SceneObject Swimwear1 { get; init; }
    public required SceneObject Swimwear2 { get; init; }

    /// <summary>What the party does with the first outfit on, which the scene fills.</summary>
    public Timeline Swimwear1Clip { get; } = new();

    public Timeline Swimwear2Clip { get; } = new();

    public void BtnSelectWear1() => Wear(Swimwear1Clip, Swimwear1, choice: 1);

    public void BtnSelectWear2() => Wear(Swimwear2Clip, Swimwear2, choice: 2);

    protected override void OnEnabled()
    {
        finish.Renew();
        UIGO.SwitchOn();
    }

    void Wear(Timeline party, SceneObject outfit, int choice)
    {
        if (!finish.Spend()) return;
        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerLightImpact();
        SceneController.StartDirector(party);
        outfit.SwitchOn();
        UIManager.Instance.UpdateCoins(WinPrize);
        Run.Preferences.SetInt(ChoiceKey, choice);
        Run.Running<CatClothManager>().Latest?.RemoveCloth();
        UIGO.SwitchOff();
        Object.SwitchOff();
    }
}
