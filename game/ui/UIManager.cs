/*
 * Keeps the shared screens in step with the scene on stage. Each load raises OnSceneLoaded, which
 * saves the player's place, refreshes the label and balance, picks the cat's texture, clears
 * leftovers, opens the loading curtain and binds the scene's controller. The story buttons and the
 * settings screen then work on that controller and its timeline. A retry goes through
 * LoadingScreen and so ends in another load.
 */
namespace Mittenvale.Game;

/// <summary>
/// The hub through which the game reaches every shared screen. It lives for the whole run, and binds itself to the controller of
/// each scene that loads. Its coins and its story buttons are in files of their own.
/// </summary>
public sealed partial class UIManager : Component
{
    const int FirstSceneWithItemBubble = 3;
    const float EpisodeHintAfter = 10, EpisodeHintSeconds = 3.5f;
    const int FirstWhiteEpisode = 28, LastWhiteEpisode = 31;
    const float NoAdNoticeStays = 3;

    string nextSceneName = "";

    public static UIManager Instance => First<UIManager>.Instance;

    public required FadeScene FadeScene { get; init; }
    public required InSceneText SceneText { get; init; }
    public required LoadingScreen LoadingScreen { get; init; }
    public required ChoiceSelection ChoiceSelection { get; init; }
    public required EpisodeScreen EpisodeScreen { get; init; }
    public required EpisodeFinishScreen EpisodeFinishScreen { get; init; }
    public required NewItemUnlockScreen NewItemUnlockScreen { get; init; }
    public required SceneSwitchText SwitchText { get; init; }
    public required NoInternetScreen NoInternetScreen { get; init; }
    public required SettingScreen SettingScreen { get; init; }
    public required PersonalityTestScreen PersonalityTestScreen { get; init; }
    public required TutorialManager Tutorial { get; init; }
    public required SceneObject FailedScreen { get; init; }

    /// <summary>Holds the bubble that offers the next wardrobe item.</summary>
    public required SceneObject GameplayScreen { get; init; }

    public required ParticleSystem ConfettiPS { get; init; }
    public required ParticleSystem SparklePS { get; init; }
    public required Label TCurrentEpisode { get; init; }
    public required SceneObject HandEpisode { get; init; }
    public required SceneObject NAA { get; init; }
    public required Material Catmat { get; init; }
    public required Texture CatTex { get; init; }
    public required Texture WhiteCatTex { get; init; }
    public required Wardrobe Wardrobe { get; init; }

    /// <summary>The controller of the latest scene that had one.</summary>
    public SceneController? SceneController { get; private set; }

    public static bool IsPointerOverUIObject() => Run.Current.Canvases.IsPointerOver;

    public void EpisodeFinish(int currentPlayedEp)
    {
        // Zeroed before FinishEpisode runs, so what was earned up to now is gone by then and later
        // earnings count from nothing.
        EpisodeCoins = 0;
        EpisodeScreen.FinishEpisode(currentPlayedEp);
    }

    public void PlayConfetti()
    {
        ConfettiPS.Play();
        SoundManager.Instance.PlayConfetti();
    }

    /// <param name="nextScene">The scene to try again; if empty, the present one.</param>
    public void ShowFailedScreen(string nextScene)
    {
        nextSceneName = nextScene;
        FailedScreen.SwitchOn();
    }

    public void BtnRetry()
    {
        Feedback.Button();
        FailedScreen.SwitchOff();
        // The curtain ignores this while a scene picked from the episode list is still loading.
        LoadingScreen.SetLoadingScreen(nextSceneName is "" ? Run.Scenes.Active.Name : nextSceneName);
    }

    public void BtnEpisode()
    {
        Feedback.Button();
        EpisodeScreen.OpenScreen(true);
    }

    public void BtnSetting()
    {
        Feedback.Button();
        SettingScreen.OpenScreen();
    }

    /// <summary>Slides in the notice that no ad is available. While it is on its way, more calls add nothing.</summary>
    public void SHowNoAA()
    {
        if (NAA.IsTweening) return;
        NAA.LocalMoveYTo(-400, 0.5f);
        // Timed from the call, not from the end of the first move: the notice arrives at 0.5
        // seconds, leaves at 3 and is gone at 4.
        NAA.LocalMoveYTo(400, 1).After(NoAdNoticeStays);
    }

    protected override void OnCreated() => First<UIManager>.Offer(this);

    protected override void OnEnabled()
    {
        Run.Scenes.Loaded += OnSceneLoaded;
        LocalizationManager.Instance.onLanguageChange += NormalEpisodeBtn;
        QLSDKManager.INSTANCE.NoAdAvailable += SHowNoAA;
    }

    /// <summary>
    /// Must mirror OnEnabled: a handler left behind would be added a second time when the hub is
    /// enabled again, and then run twice.
    /// </summary>
    protected override void OnDisabled()
    {
        Run.Scenes.Loaded -= OnSceneLoaded;
        LocalizationManager.Instance.onLanguageChange -= NormalEpisodeBtn;
        QLSDKManager.INSTANCE.NoAdAvailable -= SHowNoAA;
    }

    protected override void OnStart()
    {
        // Zero neither pays nor charges: it writes the balance on the label, and stores 0 over a
        // negative saved balance.
        UpdateCoins(0);
        EpisodeCoins = 0;
        if (Saved.CatName is "") Saved.CatName = BabyNamePopup.BoysName;
        SettingScreen.ApplyStoredSettings();
    }

    void OnSceneLoaded(Scene scene)
    {
        Run.Journal.Info(scene.Name);
        // The scene at position 0 is not saved as the last scene, and leaves the episode label and
        // balance as they are.
        if (scene.Position >= 1)
        {
            Saved.LastScene = scene.Name;
            if (scene.Position >= FirstSceneWithItemBubble) GameplayScreen.SwitchOn();
            NormalEpisodeBtn();
            UpdateCoins(0);
        }

        ChooseCoat();
        Tutorial.HideAllTut();
        SceneText.HideInsceneText();
        // Also forgets the scene picked from the list, without which SetLoadingScreen would turn
        // down every later change.
        LoadingScreen.ShowOnStartScene();
        if (scene.Root.FindBelow<SceneController>() is { } controller) Bind(controller);
    }

    void ChooseCoat()
    {
        // Episodes 28 to 31 show the white cat even over an owned coat. Elsewhere the plain
        // texture goes back only if no coat is owned, because it would otherwise replace the
        // coat's.
        if (EpisodeScreen.CurrentEpisode is >= FirstWhiteEpisode and <= LastWhiteEpisode) Catmat.MainTexture = WhiteCatTex;
        else if (!Wardrobe.Coat.IsOwned) Catmat.MainTexture = CatTex;
    }

    void Bind(SceneController controller)
    {
        (SceneController, SettingScreen.Director) = (controller, controller.Director);
        // The hint shows 10 seconds after the load and ends at 13.5.
        if (controller.ShowEpisodeTutorial) After(EpisodeHintAfter, ShowEpisodeTut);
    }

    void ShowEpisodeTut()
    {
        TCurrentEpisode.Text = LocalizationManager.GetText("General_167");
        HandEpisode.SwitchOn();
        After(EpisodeHintSeconds, NormalEpisodeBtn);
    }

    /// <summary>
    /// Also ends the hint: a language change, or a load past position 0, hides the hand early.
    /// </summary>
    void NormalEpisodeBtn()
    {
        TCurrentEpisode.Text = Seasons.EpisodeLabel(EpisodeScreen.CurrentEpisode);
        HandEpisode.SwitchOff();
    }
}
