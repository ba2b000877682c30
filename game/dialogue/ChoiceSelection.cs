/*
 * Takes one choice from offer to exit. ShowChoices resets the state, prices the options and slides
 * them in. BtnChoice notes the pick and goes to OnChoiceSelection, directly or by way of a
 * rewarded ad. OnChoiceSelection settles the pick once, passes it to the scene controller and
 * schedules the slide out. Layout depends on data, so ShowChoices has to come first.
 */
namespace Mittenvale.Game;

/// <summary>The panel that offers a choice, and takes the price of a premium option.</summary>
public sealed class ChoiceSelection : Component
{
    const int PremiumPrice = 1000;

    ChoicesData data = null!;
    /// <summary>
    /// Counts from 1, as BtnChoice does; 0 means that nothing has been pressed since ShowChoices,
    /// and makes OnChoiceSelection drop an ad result left over from an earlier choice.
    /// </summary>
    int selectIndex;

    public required TextChoices TextOnlyGO { get; init; }
    public required IconChoices IconChoiceGO { get; init; }

    public bool IsChoiceSelected { get; private set; }

    /// <summary>The layout of the present choice.</summary>
    public ChoiceLayout Layout => data.IsTextOnlyChoice ? TextOnlyGO : IconChoiceGO;

    static UIManager Hub => UIManager.Instance;

    public void ShowChoices(ChoicesData choices)
    {
        // A hide still scheduled by the last choice would slide the new options away.
        Cancel(HideScreen);
        foreach (var option in TextOnlyGO.Options.Concat(IconChoiceGO.Options)) option.StandStill();
        (data, selectIndex, IsChoiceSelected) = (choices, 0, false);

        // Null when no option needs coins; it then equals no choice, and both options are shown as
        // free.
        var premium = data.Choices.FirstOrDefault(choice => choice.IsCoinNeeded);
        var price = Hub.TotalCoins > PremiumPrice ? Price.Coins : Price.Ad;
        foreach (var (i, choice) in data.Choices.Index())
            Layout.Options[i].Show(choice, choice == premium ? price : Price.Free, Layout.HiddenPlace(i));

        TextOnlyGO.Object.Switch(data.IsTextOnlyChoice);
        IconChoiceGO.Object.Switch(!data.IsTextOnlyChoice);
        Object.SwitchOn();
        Layout.SlideIn();
    }

    /// <param name="index">1 or 2.</param>
    public void BtnChoice(int index)
    {
        if (IsChoiceSelected) return;
        selectIndex = index;
        Feedback.Button();
        if (Layout.Options[index - 1].Price == Price.Ad) QLSDKManager.INSTANCE.ShowRewardAds(OnChoiceSelection, "Choice");
        else OnChoiceSelection(true);
    }

    protected override void OnEnabled() => LocalizationManager.Instance.onLanguageChange += Translate;

    protected override void OnDisabled() => LocalizationManager.Instance.onLanguageChange -= Translate;

    void OnChoiceSelection(bool isreward)
    {
        // An ad's result comes late: by then the other option may have been taken, or the story may have moved on.
        if (!isreward || IsChoiceSelected || selectIndex == 0 || !IsRunning) return;
        IsChoiceSelected = true;

        // Goes by the price fixed when the option was shown, so a balance that has changed since
        // does not turn coins into an ad.
        if (Layout.Options[selectIndex - 1].Price == Price.Coins) Hub.UpdateCoins(-PremiumPrice);
        if (data is { IsTextOnlyChoice: false, ChoiceHideTime: > 0 }) Hub.SparklePS.Play();
        foreach (var option in Layout.Options) option.StandStill();
        Layout.Favor(selectIndex - 1);

        Hub.SceneController?.SelectChoice(selectIndex);
        After(data.ChoiceHideTime, HideScreen);
        SoundManager.Instance.PlayMeow();
    }

    void HideScreen() => Layout.SlideOut().Then(Object.SwitchOff);

    void Translate()
    {
        foreach (var (option, choice) in Layout.Options.Zip(data.Choices)) option.Label.Text = choice.Text;
    }
}
