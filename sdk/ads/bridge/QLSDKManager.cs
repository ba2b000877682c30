namespace Vantrel.QuickLane;

/// <summary>The one component through which the game asks for rewarded ads and reports what the player does.</summary>
public sealed class QLSDKManager : Component
{
    /// <summary>The settings' switch: anything but 0 is muted.</summary>
    const string SoundKey = "SOUND";

    static readonly int[] Milestones = [10, 15, 20, 30, 50];

    Action<bool>? action;
    Scene? requestingScene;
    string placementRV = "";
    int counter;

    /// <summary>A rewarded ad was asked for, and none is ready.</summary>
    public event Action? NoAdAvailable;

    /// <summary>The first bridge that was created.</summary>
    public static QLSDKManager INSTANCE => Run.Current.Service<QLSDKManager>();

    /// <summary>Since the bridge started, or since the last reward.</summary>
    public int TimeSeconds { get; private set; }

    IGameAnalytics GameAnalytics => Run.Service<IGameAnalytics>();

    /// <param name="callback">
    /// Gets true for an ad that was watched and false for one that was closed early. It is not called when there is no ad, when the
    /// ad fails, or when the current scene is gone by then. It is kept until the next request replaces it.
    /// </param>
    public void ShowRewardAds(Action<bool> callback, string placement)
    {
        if (!QLSDK.IsRewardedReady(placement, withCP: false))
        {
            NoAdAvailable?.Invoke();
            return;
        }
        (placementRV, action, requestingScene) = (placement, callback, Run.Scenes.Active);
        QLSDK.ShowRewarded(placement);
    }

    public void Event(string eventName)
    {
        GameAnalytics.SendDesignEvent(eventName);
        Services.Firebase?.LogEvent(eventName);
    }

    public void Event_StartEpisodeLevel(string episode, string level) => Progress(ProgressionStatus.Start, "EpisodeStart", episode, level);

    public void Event_EndEpisodeLevel(string episode, string level) => Progress(ProgressionStatus.Complete, "EpisodeEnd", episode, level);

    public void Event_ChangeEpisode(int value)
    {
        GameAnalytics.SendDesignEvent($"EpisodeScreen:ChangeEpisode:{value}");
        Services.Firebase?.LogEvent("ChangeEpisode");
    }

    public void Event_StartMinigame(string name) => GameAnalytics.SendDesignEvent("MinigameStart:" + name);

    public void Event_EndMinigame(string name) => GameAnalytics.SendDesignEvent("MinigameEnd:" + name);

    public void Event_AdWatched(string eventName)
    {
        Run.Journal.Info("Ad Watched event: " + eventName);
        Event(eventName);
    }

    public void AdWatched()
    {
        Run.Journal.Info($"Ad Watched Counter: {++counter}");
        if (Milestones.Contains(counter)) Event_AdWatched($"ads_watched_{counter}");
    }

    protected override void OnCreated()
    {
        if (Run.FindService<QLSDKManager>() is null) Run.Provide(this);
    }

    protected override void OnStart() => Every(1, UpdateTimes);

    protected override void OnEnabled()
    {
        QLSDK.VideoDisplayEvent += Mute;
        QLSDK.VideoSuccessEvent += OnRewarded;
        QLSDK.VideoCancelEvent += OnCanceled;
        QLSDK.VideoFailEvent += RestoreSound;
    }

    protected override void OnDisabled()
    {
        QLSDK.VideoDisplayEvent -= Mute;
        QLSDK.VideoSuccessEvent -= OnRewarded;
        QLSDK.VideoCancelEvent -= OnCanceled;
        QLSDK.VideoFailEvent -= RestoreSound;
    }

    void UpdateTimes() => TimeSeconds++;

    void Mute() => Run.Audio.MasterVolume = 0;

    void RestoreSound()
    {
        if (Run.Preferences.GetInt(SoundKey) == 0) Run.Audio.MasterVolume = 1;
    }

    void OnRewarded()
    {
        RestoreSound();
        TimeSeconds = 0;
        AdWatched();
        CallBack(isRewarded: true);
        Event("RV:" + placementRV);
        placementRV = "";
    }

    void OnCanceled()
    {
        RestoreSound();
        CallBack(isRewarded: false);
    }

    void CallBack(bool isRewarded)
    {
        if (requestingScene is { Root.IsDestroyed: false }) Run.Journal.Guard(action, isRewarded);
    }

    void Progress(ProgressionStatus status, string firebaseEvent, string episode, string level)
    {
        GameAnalytics.SendProgressionEvent(status, "Episode_" + episode, "Level_" + level);
        Services.Firebase?.LogEvent(firebaseEvent, new Dictionary<string, object?> { ["Episode_Number"] = episode, ["Level"] = level });
    }
}
