namespace Mittenvale.Game;

/// <summary>
/// Each tap plays a second of the story at three and a half times its pace, and the story's own steps carry it further. A skip
/// loads the next scene.
/// </summary>
public sealed class GrowGame : Component
{
    const float StoryPace = 3.5f, SecondsPerTap = 1;

    readonly Once finish = new();

    public required TimelinePlayer Director { get; init; }
    public required SceneObject UIGO { get; init; }

    public void btnSkip() => Skip.Ask("SkipMinigame:CatGrow", OnClaim);

    public void OnClaim(bool isreward)
    {
        if (!isreward || !finish.Spend()) return;
        Cancel(PauseDirector);
        Director.Play();
        UIGO.SwitchOff();
        Object.FindAbove<SceneController>()?.CallNewScene();
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        UIGO.SwitchOn();
        Director.Speed = StoryPace;
        PlayOn();
    }

    protected override void OnEnabled() => finish.Renew();

    protected override void OnStep()
    {
        if (!Pointer.Pressed) return;
        HapticsManager.Instance.TriggerMediumImpact();
        PlayOn();
    }

    void PlayOn()
    {
        Director.Play();
        Cancel(PauseDirector);
        After(SecondsPerTap, PauseDirector);
    }

    void PauseDirector() => Director.Pause();
}
