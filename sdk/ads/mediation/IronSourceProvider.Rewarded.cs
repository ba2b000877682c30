/*
 * Shows rewarded videos and settles whether each ended in a reward, a cancellation or a failure.
 * ShowVideo resets wasRewarded and starts the video; the SDK's callbacks then set the flag, and
 * ReportVideoResult reads it a short while after the close. Counts of shown and cancelled videos
 * are kept in the preferences along the way.
 */
namespace Vantrel.QuickLane;

public sealed partial class IronSourceProvider
{
    /// <summary>Some networks announce the reward after the close, so the verdict waits this long.</summary>
    const float RewardGraceSeconds = 1;

    const string ShowedVideosKey = "qlsdk_showed_video", CanceledVideosKey = "qlsdk_canceled_video";

    string lastRewardedPlacement = "";
    bool wasRewarded, isVideoShowed;

    public event Action? GetVideoRequestEvent, VideoCachedSuccessfulEvent, VideoCachedFailEvent, VideoClickEvent;
    public event Action? VideoSuccessEvent, VideoCanceledEvent;
    public event Action<string>? VideoDisplayEvent, VideoFailEvent;

    /// <summary>
    /// Starts no load, unlike the interstitial check; news of availability comes through
    /// AvailabilityChanged.
    /// </summary>
    public bool IsVideoAvailable(string placement) => CanServe() && sdk.Videos.IsReady && !sdk.Videos.IsCapped(placement);

    public bool IsVideoShowed() => isVideoShowed;

    public void ShowVideo(string placement)
    {
        if (!CanServe()) return;
        Trace("ShowVideoForCoin", placement);
        lastRewardedPlacement = placement;
        if (!IsVideoAvailable(placement))
        {
            Trace("showRewardedVideo FAIL");
            // Nothing has been counted as shown yet, so only the event is due.
            ReportVideoFailure();
            return;
        }

        isVideoShowed = true;
        GetVideoRequestEvent?.Invoke();
        wasRewarded = false;
        // Counted before the SDK is asked; the ShowFailed handler takes the one back, so a failed
        // showing leaves the total unchanged.
        AddToStoredCount(ShowedVideosKey, 1);
        sdk.Videos.Show(placement);
        Trace("showRewardedVideo OK");
    }

    void Subscribe(IRewardedVideos videos)
    {
        videos.VideoStarted += () => Trace("VideoStartEvent");
        videos.VideoEnded += () => Trace("VideoEndEvent");
        videos.Clicked += () => VideoClickEvent?.Invoke();
        videos.AvailabilityChanged += isAvailable =>
        {
            Trace("VideoAvailabilityChangedEvent", isAvailable);
            (isAvailable ? VideoCachedSuccessfulEvent : VideoCachedFailEvent)?.Invoke();
        };
        videos.Opened += () =>
        {
            Trace("RewardedVideoAdOpenedEvent");
            VideoDisplayEvent?.Invoke(lastRewardedPlacement);
        };
        videos.Rewarded += placement =>
        {
            Trace("RewardedVideoAdRewardedEvent", placement);
            wasRewarded = true;
        };
        videos.Closed += () =>
        {
            Trace("RewardedVideoAdClosedEvent");
            isVideoShowed = false;
            // A reward callback that arrives during this wait still sets wasRewarded in time. A
            // close at second 30 with the reward at 30.4 is therefore reported as a success at
            // about 31.
            After(RewardGraceSeconds, ReportVideoResult, TimeBase.Real);
        };
        videos.ShowFailed += () =>
        {
            Trace("VideoFailEvent");
            isVideoShowed = false;
            ReportVideoFailure();
            AddToStoredCount(ShowedVideosKey, -1);
        };
    }

    void ReportVideoResult()
    {
        // The cancellation is stored before the event, so a handler that reads the count finds
        // this video included.
        if (!wasRewarded) AddToStoredCount(CanceledVideosKey, 1);
        (wasRewarded ? VideoSuccessEvent : VideoCanceledEvent)?.Invoke();
    }

    /// <summary>
    /// Held back to the end of the step, so that a failure found inside ShowVideo reaches listeners
    /// only after the call has returned.
    /// </summary>
    void ReportVideoFailure() => this.AtEndOfStep(() => VideoFailEvent?.Invoke(lastRewardedPlacement));

    void AddToStoredCount(string key, int change) => Run.Preferences.SetInt(key, Run.Preferences.GetInt(key) + change);
}
