/*
 * Plays a scene's timelines through the Director and offers the methods that their signals call.
 * Lines, captions, choices and popups wait in lists, each with a counter that a signal may set
 * before the matching method shows the entry and moves on. A choice switches the Director to the
 * timeline of the picked option. OnCreated starts the scene from its beginning or, after a
 * failure, from its checkpoint; the screens themselves belong to the UIManager.
 */
namespace Mittenvale.Game;

/// <summary>Drives one scene: plays its timelines, whose signals call the methods here.</summary>
public sealed partial class SceneController : Component
{
    public required TimelinePlayer Director { get; init; }

    /// <summary>
    /// Empty at first. A checkpoint is accepted only on this timeline, which is compared by
    /// reference.
    /// </summary>
    public Timeline PlayableAssetOnStart { get; } = new();

    /// <summary>The key of the title card, if the scene has one.</summary>
    public string SceneStartText { get; set; } = "";

    public string NextSceneName { get; set; } = "";
    public bool ShowEpisodeTutorial { get; set; }

    public List<string> InSceneTexts { get; } = [];
    public List<ChoicesData> ChoicesDatas { get; } = [];
    public List<SpeechData> SpeechDatas { get; } = [];
    public List<SceneObject> ScenePopups { get; } = [];

    // Each counter is the place of the next entry in its list.
    public int ISTCounter { get; set; }
    public int CTCounter { get; set; }
    public int SDCounter { get; set; }
    public int SPCounter { get; set; }

    /// <summary>The option that was picked last: 1 or 2.</summary>
    public int SelectIndex { get; private set; }

    static UIManager Hub => UIManager.Instance;

    /// <summary>
    /// ShowDialogue has already moved the counter on, so the bubble shown last is one place back.
    /// At 0 the index is -1, which ElementAtOrDefault answers with null, and there is nothing to
    /// hide.
    /// </summary>
    SpeechBubble? LatestBubble => SpeechDatas.ElementAtOrDefault(SDCounter - 1)?.SpeechBubble;

    public void StartTimeline() => StartDirector(PlayableAssetOnStart);

    public void StartDirector(Timeline playable) => Director.Play(playable);

    public void PlayNewTimeline(Timeline timeline) => StartDirector(timeline);

    public void JumpToFrame(float frameTime) => Director.Time = frameTime;

    public void PauseTimeline(Action? CallAction = null)
    {
        Director.Pause();
        if (CallAction is not null) After(0, CallAction);
    }

    public void ShowDialogue()
    {
        // Past the last line, nothing is shown and the counter stays where it is.
        if (SDCounter >= SpeechDatas.Count) return;
        SpeechDatas[SDCounter].SpeechBubble.ShowDialogue(SpeechDatas[SDCounter]);
        SDCounter++;
    }

    public void HideSpeechDialouge() => LatestBubble?.Object.SwitchOff();

    /// <summary>
    /// Also resumes the Director, whereas HideSpeechDialouge only switches the bubble off.
    /// </summary>
    public void HideDialogue()
    {
        LatestBubble?.HideScreen();
        Director.Resume();
    }

    public void ShowInSceneText() => Hub.SceneText.ShowText(InSceneTexts[ISTCounter++]);

    /// <summary>
    /// The counter is not advanced here, because SelectChoice still has to read the same entry.
    /// Fast-forward ends as the options appear.
    /// </summary>
    public void ShowChoices()
    {
        Hub.ChoiceSelection.ShowChoices(ChoicesDatas[CTCounter]);
        NormalSpeed();
    }

    /// <summary>
    /// Options count from 1, so option 2 is Choices[1]. SelectIndex is set first, because the
    /// option's action may read it. The option's timeline is started before HideDialogue, so the
    /// Resume in there acts on the new timeline and not on the one that was waiting.
    /// </summary>
    public void SelectChoice(int index)
    {
        SelectIndex = index;
        var choice = ChoicesDatas[CTCounter++].Choices[index - 1];
        if (choice.Playable is { } playable) StartDirector(playable);
        if (choice.ActionEvent is { } action) After(choice.ActionInvokeTime, action);
        Hub.SceneText.HideInsceneText();
        HideDialogue();
    }

    public void EnableGameobject() => ScenePopups[SPCounter++].SwitchOn();

    public void EnableSceneAfterSelection() => ScenePopups[SelectIndex - 1].SwitchOn();

    /// <summary>
    /// Opening a popup advanced the counter, so the one opened last is one place back.
    /// </summary>
    public void DisableGameobject() => DisableGameobject(SPCounter - 1);

    public void DisableGameobject(int index) => ScenePopups[index].SwitchOff();

    public void UpdateDialogueCounter(int index) => SDCounter = index;

    public void UpdateChoiceCounter(int index) => CTCounter = index;

    public void UpdatePopupCounter(int index) => SPCounter = index;

    public void FadeInScene() => Hub.FadeScene.InSceneFade();

    public void PlayConfetti() => Hub.PlayConfetti();

    public void ShowFFBtn() => Hub.ShowFF();

    /// <summary>Fast-forward, which despite its name is three times as fast.</summary>
    public void DoubleSpeed() => Object.Find<SetSpeed>()?.TripleSpeed();

    /// <summary>
    /// In a scene without a SetSpeed, only the button is switched off.
    /// </summary>
    public void NormalSpeed()
    {
        Hub.FFBtn.SwitchOff();
        Object.Find<SetSpeed>()?.SetDefaultSpeed();
    }

    /// <param name="episode_Level">Such as "4_3".</param>
    public void Event_StartLevel(string episode_Level) => Report(QLSDKManager.INSTANCE.Event_StartEpisodeLevel, episode_Level);

    /// <inheritdoc cref="Event_StartLevel"/>
    public void Event_EndLevel(string episode_Level) => Report(QLSDKManager.INSTANCE.Event_EndEpisodeLevel, episode_Level);

    public void CallScene(string sceneName) => Hub.LoadingScreen.SetLoadingScreen(sceneName);

    public void CallNewScene() => CallScene(NextSceneName);

    public void EpisodeFinish() => Hub.EpisodeFinishScreen.OpenScreen(NextSceneName);

    /// <param name="nextSceneName">The scene to try again; if empty, this one.</param>
    public void GameFailed(string nextSceneName)
    {
        // Outlives this controller: the next one to be created reads the flag in OnCreated.
        RetryController.IsRetry = true;
        Hub.ShowFailedScreen(nextSceneName);
    }

    /// <summary>
    /// The right side of the swap is read first, so the old flag is kept in isRetry while the
    /// stored one is cleared, even if the scene has no checkpoint. In that case the scene starts
    /// from its beginning.
    /// </summary>
    protected override void OnCreated()
    {
        (bool isRetry, RetryController.IsRetry) = (RetryController.IsRetry, false);
        if (isRetry && Object.Find<RetryController>() is { } checkpoint)
        {
            // Returns without the title card, since the scene is already under way.
            checkpoint.Resume();
            return;
        }

        if (SceneStartText is not "") Hub.SwitchText.ShowText(SceneStartText);
        StartTimeline();
    }

    /// <summary>
    /// Splits "4_3" into "4" and "3". Text without an underscore has no second part and throws.
    /// </summary>
    static void Report(Action<string, string> report, string episodeAndLevel)
    {
        string[] parts = episodeAndLevel.Split('_');
        report(parts[0], parts[1]);
    }
}
