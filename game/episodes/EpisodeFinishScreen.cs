namespace Mittenvale.Game;

/// <summary>Celebrates an episode, moves on to the next, and offers its coins several times over for an ad.</summary>
public sealed class EpisodeFinishScreen : Component
{
    const int LeastOffer = 100;
    const float NoThanksAfter = 3;
    const float ArrowReach = 370, FourfoldWithin = 100, ThreefoldWithin = 250;

    string nextScene = "";
    int epCoins, currentEpisodeFinish;

    /// <summary>An ad's result comes a second late, and the buttons work meanwhile; only the first outcome counts.</summary>
    bool isSettled;

    public required SceneObject FinishTitle { get; init; }
    public required SceneObject Season1ComTitle { get; init; }
    public required Label TEpisodeCount { get; init; }
    public required Label TSeasonCount { get; init; }
    public required SceneObject CatFaceT { get; init; }
    public required SceneObject EpiCompleteT { get; init; }
    public required SceneObject EpisodePanelT { get; init; }
    public required Label TNextEpisode { get; init; }
    public required Label TNextEpisodeName { get; init; }
    public required Image NextEpisodeIcon { get; init; }
    public required SceneObject EarnT { get; init; }
    public required SceneObject ArrowT { get; init; }
    public required Label TClaimCoins { get; init; }
    public required SceneObject ClaimBtnGO { get; init; }
    public required SceneObject NothanksBtnGO { get; init; }

    public int ClaimX { get; private set; } = 2;

    static UIManager Hub => UIManager.Instance;
    static EpisodeScreen Episodes => Hub.EpisodeScreen;

    public void OpenScreen(string sceneAfter)
    {
        Hub.GameplayScreen.SwitchOff();
        Hub.CoinPS.Stop();
        (nextScene, currentEpisodeFinish, isSettled) = (sceneAfter, Episodes.CurrentEpisode, false);
        epCoins = Hub.EpisodeCoins == 0 ? LeastOffer : Hub.EpisodeCoins;

        ShowTitles(currentEpisodeFinish);
        NothanksBtnGO.SwitchOff();
        Object.SwitchOn();
        StartRoutine(Enter());
        (CatFaceT.LocalScale, CatFaceT.LocalAngles, ClaimBtnGO.LocalScale) = (Vector3.One, Vector3.Zero, Vector3.One);
        CatFaceT.Pulse(1.2f, 1.5f);
        ClaimBtnGO.Pulse(1.1f, 0.4f);

        QLSDKManager.INSTANCE.Event($"EpisodeFinish:{currentEpisodeFinish}");
        Hub.EpisodeFinish(currentEpisodeFinish);
        Run.Journal.Info($"{currentEpisodeFinish}...{Episodes.EpisodeDatas.Count}");
        ShowNextEpisode(Episodes.Following(currentEpisodeFinish));
        SwingArrow();
        After(NoThanksAfter, ShowNoThanks);
    }

    public void BtnClaimx()
    {
        ArrowT.KillTweens();
        Feedback.Button();
        QLSDKManager.INSTANCE.ShowRewardAds(OnClaim, "Claim5x");
    }

    public void BtnNoThanks()
    {
        Feedback.Button();
        if (TryToSettle()) CloseScreen();
    }

    public void BtnReplay()
    {
        Feedback.Button();
        QLSDKManager.INSTANCE.ShowRewardAds(OnClaimReplay, "EpisodeReplay");
    }

    void ShowTitles(int episode)
    {
        FinishTitle.Switch(episode != Seasons.Season1TotalEpisode);
        Season1ComTitle.Switch(episode == Seasons.Season1TotalEpisode);
        (TEpisodeCount.Text, TSeasonCount.Text) = (Seasons.EpisodeLabel(episode), Seasons.SeasonLabel(episode));
    }

    void ShowNextEpisode(int episode)
    {
        var next = Episodes.EpisodeDatas[episode - 1];
        (TNextEpisode.Text, NextEpisodeIcon.Sprite) = (Seasons.EpisodeLabel(episode), next.EpisodeIcon);
        TNextEpisodeName.Text = $"{LocalizationManager.GetText("General_206")} : {next.EpisodeNameLoc}";
    }

    IEnumerator<Wait> Enter()
    {
        Hub.PlayConfetti();
        SoundManager.Instance.PlayMeow();
        yield return Wait.Seconds(1);
        EpiCompleteT.LocalMoveYTo(800, 0.5f).Eased(Ease.OutCirc);
        EpisodePanelT.ScaleTo(1.1f, 0.5f);
        EpisodePanelT.LocalMoveYTo(415, 0.5f).Eased(Ease.OutCirc);
        yield return Wait.Seconds(1);
        EarnT.LocalMoveYTo(-250, 0.5f).Eased(Ease.OutCirc);
    }

    void SwingArrow()
    {
        ArrowT.KillTweens();
        ArrowT.LocalPosition = new Vector3(-ArrowReach, 75, 0);
        ArrowT.LocalMoveXTo(ArrowReach, 2).Yoyo().Forever().OnUpdate(ReadArrow);
    }

    void ReadArrow()
    {
        ClaimX = MathF.Abs(ArrowT.LocalPosition.X) switch { < FourfoldWithin => 4, < ThreefoldWithin => 3, _ => 2 };
        TClaimCoins.Text = LocalizationManager.GetText("General_159", $"{ClaimX * epCoins}");
    }

    void ShowNoThanks() => NothanksBtnGO.SwitchOn();

    void OnClaim(bool isreward)
    {
        if (!isreward || !TryToSettle()) return;
        Hub.UpdateCoins(ClaimX * epCoins);
        CloseScreen();
    }

    void OnClaimReplay(bool isreward)
    {
        if (!isreward || !TryToSettle()) return;
        (Hub.EpisodeCoins, Episodes.CurrentEpisode) = (0, currentEpisodeFinish);
        LeaveFor(Episodes.Current.EpisodeStartSceneName);
    }

    bool TryToSettle()
    {
        if (isSettled) return false;
        Cancel(ShowNoThanks);
        ArrowT.KillTweens();
        ClaimBtnGO.KillTweens();
        CatFaceT.KillTweens();
        Hub.Tutorial.HideAllTut();
        return isSettled = true;
    }

    void CloseScreen()
    {
        Hub.EpisodeCoins = 0;
        Hub.NoInternetScreen.CheckInterNetConnect(CallNextEpisode);
    }

    void CallNextEpisode() => LeaveFor(nextScene);

    void LeaveFor(string scene)
    {
        Hub.LoadingScreen.SetLoadingScreen(scene);
        Object.SwitchOff();
    }
}
