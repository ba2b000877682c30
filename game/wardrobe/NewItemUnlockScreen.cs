namespace Mittenvale.Game;

/// <summary>
/// Offers the cat something to wear. Opened by the story, it fills a bar toward the next item, which is the player's to take
/// once it is full; opened from the floating bubble, it offers that item at once. Either way an ad can unlock the item.
/// </summary>
public sealed class NewItemUnlockScreen : Component
{
    const string ProgressKey = "Item_ProgressValue";
    const float LaterStep = 20, CompleteAbove = 99;
    const float BeforeFilling = 1, FillSeconds = 2, AfterFilling = 2.2f, NoThanksAfter = 2, CloseAfterUnlock = 2;
    const string ReadinessPlacement = "NewItem";

    /// <summary>The first items fill in fewer openings: two, then three, then four, and five for every later one.</summary>
    static readonly float[] StepsByPosition = [50, 34, 25];

    /// <summary>How many openings with nothing left to fill go by before an offered item is shown again.</summary>
    const int OfferAgainEvery = 3;

    /// <summary>An ad's result comes a second after it closes, or never if it fails; game time stands still under it.</summary>
    const float LongestWaitForAd = 2;

    float ProgressValue;
    float UnlockPerValue = LaterStep;
    int FinishRoundCounter, CurrentItem;
    bool IsTimelinePause, isWaitingForAd;

    public required Wardrobe ItemDatas { get; init; }
    public required Label TUnlockType { get; init; }
    public required Label TPercentage { get; init; }
    public required Label TTitle { get; init; }
    public required Image IProgress { get; init; }
    public required Image IProgressBG { get; init; }
    public required SceneObject UnlockBtnGO { get; init; }
    public required SceneObject NoThanksBtnGO { get; init; }
    public required SceneObject GetItBtnGO { get; init; }

    ItemData Item => ItemDatas[CurrentItem];

    static UIManager Hub => UIManager.Instance;
    static TimelinePlayer? Story => Hub.SceneController?.Director;

    static float StoredProgress
    {
        get => Run.Current.Preferences.GetFloat(ProgressKey);
        set => Run.Current.Preferences.SetFloat(ProgressKey, value);
    }

    /// <summary>The story's way in: a step of progress toward the next item not yet offered.</summary>
    public void OpenScreen()
    {
        // Only the bubble's way in may leave the story paused, so what it remembered must not carry over to this one.
        IsTimelinePause = false;
        if (ItemDatas.FirstWith(ItemStatus.NotOffered) is { } fresh) FillToward(fresh);
        else if (ItemDatas.FirstWith(ItemStatus.Offered) is { } offered && ++FinishRoundCounter == OfferAgainEvery) OfferAgain(offered);
        else CloseScreen();
    }

    /// <summary>The bubble's way in: the item, with what it is and why the cat wants it.</summary>
    public void OpenScreen(int item)
    {
        IsTimelinePause = Story?.IsPaused ?? false;
        Story?.Pause();

        CurrentItem = item;
        TUnlockType.Text = Item.Name;
        (IProgress.Sprite, IProgress.Fill, IProgressBG.Sprite) = (Item.ItemSprite, 1, Item.NameSprite);
        TPercentage.Text = LocalizationManager.GetText(Item.NoteText);
        TTitle.Text = LocalizationManager.GetText(Item.FullName);
        ShowButtons(unlock: true, noThanks: false, getIt: false);
        Object.SwitchOn();
        After(NoThanksAfter, ShowNothanks);
    }

    public void BtnUnlockNow()
    {
        Feedback.LightButton();
        if (!QLSDK.IsRewardedReady(ReadinessPlacement, false)) return;
        ShowButtons(unlock: false, noThanks: false, getIt: false);
        isWaitingForAd = true;
        After(LongestWaitForAd, GiveUpOnAd);
        QLSDKManager.INSTANCE.ShowRewardAds(UnlcokItem, $"NewItem:{Item.ITemName}");
    }

    public void UnlcokItem(bool isreward)
    {
        StopWaitingForAd();
        if (!isreward)
        {
            ShowButtons(unlock: true, noThanks: true, getIt: false);
            return;
        }
        ShowButtons(unlock: false, noThanks: false, getIt: false);
        Cancel(ShowNothanks);
        Own();
        Celebrate();
        Run.Running<CatClothManager>().Latest?.UpdateItems();
        After(CloseAfterUnlock, CloseScreen);
    }

    public void BtnGetItNow()
    {
        Feedback.LightButton();
        Own();
        CloseScreen();
    }

    /// <summary>The progress stays, and counts toward the next item.</summary>
    public void BtnNoThanks()
    {
        Item.SetStatus(ItemStatus.Offered);
        Feedback.LightButton();
        CloseScreen();
    }

    public void CloseScreen()
    {
        Cancel(ShowNothanks);
        StopWaitingForAd();
        if (!IsTimelinePause)
        {
            Story?.Resume();
            Hub.CheckNextBtn();
        }
        Object.SwitchOff();
    }

    protected override void OnEnabled() => QLSDKManager.INSTANCE.NoAdAvailable += GiveUpOnAd;

    protected override void OnDisabled() => QLSDKManager.INSTANCE.NoAdAvailable -= GiveUpOnAd;

    void FillToward(int item)
    {
        CurrentItem = item;
        UnlockPerValue = item < StepsByPosition.Length ? StepsByPosition[item] : LaterStep;
        TUnlockType.Text = Item.Name;
        TTitle.Text = LocalizationManager.GetText(Item.FullName);
        (IProgress.Sprite, IProgressBG.Sprite) = (Item.ItemSprite, Item.ItemBGSprite);
        ProgressValue = StoredProgress;
        IProgress.Fill = ProgressValue / 100;
        TPercentage.Text = Percent(ProgressValue);
        ShowButtons(unlock: false, noThanks: false, getIt: false);
        Object.SwitchOn();
        StartRoutine(Fill());
    }

    IEnumerator<Wait> Fill()
    {
        yield return Wait.Seconds(BeforeFilling);
        ProgressValue += UnlockPerValue;
        IProgress.FillTo(ProgressValue / 100, FillSeconds).OnUpdate(ShowFill);
        StoredProgress = ProgressValue;
        yield return Wait.Seconds(AfterFilling);

        if (ProgressValue > CompleteAbove)
        {
            StoredProgress = 0;
            TPercentage.Text = "";
            Item.SetStatus(ItemStatus.Offered);
            Celebrate();
            ShowButtons(unlock: false, noThanks: true, getIt: true);
        }
        else
        {
            UnlockBtnGO.SwitchOn();
            After(NoThanksAfter, ShowNothanks);
        }
    }

    void ShowFill()
    {
        TPercentage.Text = Percent(IProgress.Fill * 100);
        HapticsManager.Instance.TriggerLightImpact();
    }

    /// <summary>Every third time there is nothing left to fill, the first item that was passed over is offered once more.</summary>
    void OfferAgain(int item)
    {
        FinishRoundCounter = 0;
        CurrentItem = item;
        TUnlockType.Text = Item.Name;
        TTitle.Text = LocalizationManager.GetText(Item.FullName);
        (IProgress.Sprite, IProgress.Fill, IProgressBG.Sprite) = (Item.ItemSprite, 1, Item.ItemBGSprite);
        TPercentage.Text = "";
        ShowButtons(unlock: false, noThanks: true, getIt: true);
        Object.SwitchOn();
    }

    void Own()
    {
        Item.SetStatus(ItemStatus.Owned);
        QLSDKManager.INSTANCE.Event($"GetNewItem:{Item.ITemName}");
    }

    void Celebrate()
    {
        SoundManager.Instance.PlayNewUnlock();
        Hub.ConfettiPS.Play();
    }

    void ShowNothanks() => NoThanksBtnGO.SwitchOn();

    /// <summary>An ad that never answers must not leave the screen without a way out.</summary>
    void GiveUpOnAd()
    {
        if (!isWaitingForAd) return;
        StopWaitingForAd();
        ShowButtons(unlock: true, noThanks: true, getIt: false);
    }

    void StopWaitingForAd()
    {
        isWaitingForAd = false;
        Cancel(GiveUpOnAd);
    }

    void ShowButtons(bool unlock, bool noThanks, bool getIt)
    {
        UnlockBtnGO.Switch(unlock);
        NoThanksBtnGO.Switch(noThanks);
        GetItBtnGO.Switch(getIt);
    }

    static string Percent(float value) => $"{(int)MathF.Round(value)}%";
}
