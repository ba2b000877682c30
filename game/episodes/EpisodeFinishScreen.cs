/*
 * Runs the end of an episode. OpenScreen reports the finish, fills in the titles and the next
 * episode, and starts the entrance and the sweeping arrow, whose position sets the coin
 * multiplier. The player then claims the multiplied coins for an ad, replays the episode for an
 * ad, or declines. Two flags guard these answers: isWaitingForAd holds while an ad's result is
 * awaited, isSettled once an answer has taken effect. An accepted answer goes through Settle
 * before a scene is loaded and the screen switches itself off.
 */
namespace Mittenvale.Game;

/// <summary>Celebrates an episode, moves on to the next, and offers its coins several times over for an ad.</summary>
public sealed class EpisodeFinishScreen : Component
{
    const int LeastOffer = 100;
    const float NoThanksAfter = 3;
    const float ArrowReach = 370, ArrowHeight = 75, SecondsToSweep = 2, FourfoldWithin = 100, ThreefoldWithin = 250;

    /// <summary>
    /// An ad's result comes a second after it closes, or never if it fails. This is game time, which stands still under the ad.
    /// </summary>
    const float LongestWaitForAd = 2;

    SweepingArrow arrow = null!;
    /// <summary>
    /// Resting places of the three panels that Enter moves. They are taken once at creation and put
    /// back in OnDisabled, so that each opening slides the panels in from the same spots.
    /// </summary>
    Vector3 headingAway, episodePanelAway, earningsAway;
    string nextScene = "";
    int epCoins, currentEpisodeFinish;
    bool isWaitingForAd, isSettled;

    public required Graphic Backdrop { get; init; }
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

    /// <summary>A tap between an ad's close and its result must not throw away the reward, or start a second ad.</summary>
    bool TakesAnswer => !isWaitingForAd && !isSettled;

    public void OpenScreen(string sceneAfter)
    {
        Hub.GameplayScreen.SwitchOff();
        Hub.CoinPS.Stop();
        (nextScene, currentEpisodeFinish, isSettled) = (sceneAfter, Episodes.CurrentEpisode, false);
        // An episode that earned 0 is offered as if it had earned 100, so even the lowest
        // multiplier pays 200. An episode that earned 30 keeps its 30.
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
        if (!TakesAnswer) return;
        // Stopping the arrow before the ad holds ClaimX at what the player saw when tapping;
        // OnClaim reads it only once the result is in.
        arrow.Stop();
        AskForAd(OnClaim, "Claim5x");
    }

    public void BtnNoThanks()
    {
        if (!TakesAnswer) return;
        Feedback.Button();
        Settle();
        CloseScreen();
    }

    public void BtnReplay()
    {
        if (TakesAnswer) AskForAd(OnClaimReplay, "EpisodeReplay");
    }

    protected override void OnCreated()
    {
        arrow = new SweepingArrow(ArrowT);
        (headingAway, episodePanelAway, earningsAway) = (EpiCompleteT.LocalPosition, EpisodePanelT.LocalPosition, EarnT.LocalPosition);
    }

    protected override void OnEnabled() => QLSDKManager.INSTANCE.NoAdAvailable += StopWaitingForAd;

    protected override void OnDisabled()
    {
        QLSDKManager.INSTANCE.NoAdAvailable -= StopWaitingForAd;
        (EpiCompleteT.LocalPosition, EpisodePanelT.LocalPosition, EarnT.LocalPosition) = (headingAway, episodePanelAway, earningsAway);
        // Undoes the growth to 1.1 that Enter leaves behind.
        EpisodePanelT.LocalScale = Vector3.One;
    }

    void ShowTitles(int episode)
    {
        // Just one of the two titles is on: the season's own at episode 37, the ordinary one at
        // any other.
        FinishTitle.Switch(episode != Seasons.Season1TotalEpisode);
        Season1ComTitle.Switch(episode == Seasons.Season1TotalEpisode);
        (TEpisodeCount.Text, TSeasonCount.Text) = (Seasons.EpisodeLabel(episode), Seasons.SeasonLabel(episode));
    }

    void ShowNextEpisode(int episode)
    {
        // Episodes count from 1 and the list from 0, so episode 1 is entry 0.
        var next = Episodes.EpisodeDatas[episode - 1];
        (TNextEpisode.Text, NextEpisodeIcon.Sprite) = (Seasons.EpisodeLabel(episode), next.EpisodeIcon);
        TNextEpisodeName.Text = $"{LocalizationManager.GetText("General_206")} : {next.EpisodeNameLoc}";
    }

    /// <summary>
    /// The heading and the next episode's panel move in after 1 second and the earnings after 2, so
    /// the offer is in place before ShowNoThanks brings the way to decline at 3.
    /// </summary>
    IEnumerator<Wait> Enter()
    {
        // An earlier opening left the backdrop at full alpha, so it is cleared before it fades in
        // again.
        Backdrop.Color = Backdrop.Color with { A = 0 };
        Backdrop.FadeTo(1, 0.6f);
        Hub.PlayConfetti();
        SoundManager.Instance.PlayMeow();
        yield return Wait.Seconds(1);
        EpiCompleteT.LocalMoveYTo(800, 0.5f).Eased(Ease.OutCirc);
        EpisodePanelT.ScaleTo(1.1f, 0.5f);
        EpisodePanelT.LocalMoveYTo(415, 0.5f).Eased(Ease.OutCirc);
        yield return Wait.Seconds(1);
        EarnT.LocalMoveYTo(-250, 0.5f).Eased(Ease.OutCirc);
    }

    void SwingArrow() => arrow.Start(new Vector2(-ArrowReach, ArrowHeight), ArrowReach, SecondsToSweep).OnUpdate(ReadArrow);

    void ReadArrow()
    {
        // The distance from the middle decides, on either side: X = -80 gives 4, 180 gives 3 and
        // 300 gives 2. The limits are exclusive, so exactly 100 gives 3 and exactly 250 gives 2.
        ClaimX = MathF.Abs(ArrowT.LocalPosition.X) switch { < FourfoldWithin => 4, < ThreefoldWithin => 3, _ => 2 };
        TClaimCoins.Text = LocalizationManager.GetText("General_159", $"{ClaimX * epCoins}");
    }

    void ShowNoThanks() => NothanksBtnGO.SwitchOn();

    void AskForAd(Action reward, string placement)
    {
        Feedback.Button();
        isWaitingForAd = true;
        After(LongestWaitForAd, StopWaitingForAd);
        QLSDKManager.INSTANCE.ShowRewardAds(isreward =>
        {
            StopWaitingForAd();
            // The wait may have run out and the player may have declined before a late result
            // arrives, so it counts only while nothing else has settled the screen.
            if (!isreward || isSettled) return;
            // Settling comes before the reward, so that a repeated result finds isSettled set and
            // pays nothing.
            Settle();
            reward();
        }, placement);
    }

    /// <summary>
    /// Reached from the timer, from NoAdAvailable and from the ad's result. Cancelling the timer
    /// keeps one left over from this ad from cutting short the wait for a later one.
    /// </summary>
    void StopWaitingForAd()
    {
        Cancel(StopWaitingForAd);
        isWaitingForAd = false;
    }

    void OnClaim()
    {
        Hub.UpdateCoins(ClaimX * epCoins);
        CloseScreen();
    }

    /// <summary>
    /// Sets the episode back to the finished one before reading Current, which is looked up by
    /// CurrentEpisode. The coins are cleared, so the replay does not begin with those of the last
    /// run.
    /// </summary>
    void OnClaimReplay()
    {
        (Hub.EpisodeCoins, Episodes.CurrentEpisode) = (0, currentEpisodeFinish);
        LeaveFor(Episodes.Current.EpisodeStartSceneName);
    }

    void Settle()
    {
        isSettled = true;
        // An answer given within the first 3 seconds would otherwise be followed by the button
        // appearing on a settled screen.
        Cancel(ShowNoThanks);
        arrow.Stop();
        ClaimBtnGO.KillTweens();
        CatFaceT.KillTweens();
        Hub.Tutorial.HideAllTut();
    }

    void CloseScreen()
    {
        Hub.EpisodeCoins = 0;
        // The next scene is handed over as a callback, so the screen stays on until the connection
        // check calls it.
        Hub.NoInternetScreen.CheckInterNetConnect(CallNextEpisode);
    }

    void CallNextEpisode() => LeaveFor(nextScene);

    void LeaveFor(string scene)
    {
        Hub.LoadingScreen.SetLoadingScreen(scene);
        Object.SwitchOff();
    }
}
