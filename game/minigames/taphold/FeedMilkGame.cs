namespace Mittenvale.Game;

/// <summary>Hold the screen to feed the kitten. The holds add up, and a full bowl ends the episode.</summary>
public sealed class FeedMilkGame : Component
{
    const float SecondsToFill = 3, FullAt = 0.98f, StoryPace = 2.5f;
    const int Prize = 100;

    readonly Once finish = new();
    float pTime;
    bool IsDone;

    public required TimelinePlayer Director { get; init; }
    public required SceneObject UI { get; init; }
    public required Graphic Progress { get; init; }

    public void btnSkip() => Skip.Ask("SkipMinigame:FeedMilk", OnClaim);

    public void OnClaim(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        QLSDKManager.INSTANCE.Event_EndEpisodeLevel("1", "2");
        Director.Play();
        UI.SwitchOff();
        Object.FindAbove<SceneController>()?.EpisodeFinish();
        Object.SwitchOff();
    }

    /// <summary>For a button that gives the bowl a nudge: a second of the story, and a tenth of the bar.</summary>
    public void PlayTimeline()
    {
        Progress.FillTo(Progress.Fill + 0.1f, 1);
        Cancel(StopTimeLine);
        Director.Play();
        After(1, StopTimeLine);
    }

    protected override void OnCreated()
    {
        UI.SwitchOn();
        Progress.Fill = 0;
        Director.Speed = StoryPace;
        Director.Pause();
        IsDone = false;
    }

    protected override void OnStep()
    {
        if (IsDone) return;
        if (Pointer.Pressed) Director.Resume();
        else if (Pointer.Held) Feed();
        else if (Pointer.Released) Director.Pause();
    }

    void Feed()
    {
        HapticsManager.Instance.TriggerLightImpact();
        pTime += Time.Delta;
        Progress.Fill = pTime / SecondsToFill;
        if (Progress.Fill < FullAt) return;

        IsDone = true;
        UIManager.Instance.UpdateCoins(Prize);
        OnClaim(true);
    }

    void StopTimeLine() => Director.Pause();
}
