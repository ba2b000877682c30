namespace Mittenvale.Game;

/// <summary>Tap, and the story plays on for half a second at four times its pace, while the bar fills by half. A full bar wins.</summary>
public sealed class BabyOutGame : Component
{
    const float StoryPace = 4, PaceAfter = 2, SecondsPerTap = 0.5f;
    const float RiseEachTap = 0.5f, SecondsToRise = 0.8f, HintUntil = 0.3f, FullAbove = 0.98f;
    const int Prize = 100;

    readonly Once finish = new();
    Tween? rise;
    bool IsCanTap;

    public required SceneController SceneController { get; init; }
    public required Graphic Progress { get; init; }

    protected override void OnCreated()
    {
        Progress.Fill = 0;
        PauseTimeline();
        TapHint.Show();
    }

    protected override void OnEnabled() => finish.Renew();

    protected override void OnDisabled() => TapHint.Hide();

    protected override void OnStep()
    {
        if (!Pointer.Pressed || !IsCanTap || UIManager.IsPointerOverUIObject()) return;

        SoundManager.Instance.PlayBtn();
        HapticsManager.Instance.TriggerMediumImpact();
        SceneController.Director.Resume();
        Cancel(PauseTimeline);
        After(SecondsPerTap, PauseTimeline);
        if (Progress.Fill > HintUntil) TapHint.Hide();

        // A tap during a rise starts another from where the bar has got to.
        rise = Progress.FillTo(Progress.Fill + RiseEachTap, SecondsToRise).OnUpdate(CheckFull);
    }

    void CheckFull()
    {
        if (Progress.Fill <= FullAbove || !IsCanTap) return;
        IsCanTap = false;
        rise?.Kill();
        Finish();
    }

    void PauseTimeline()
    {
        SceneController.Director.Pause();
        SceneController.Director.Speed = StoryPace;
        IsCanTap = true;
    }

    void Finish()
    {
        if (!finish.Spend()) return;
        Cancel(PauseTimeline);
        SceneController.Director.Speed = PaceAfter;
        SceneController.Director.Resume();
        UIManager.Instance.PlayConfetti();
        UIManager.Instance.UpdateCoins(Prize);
        Object.SwitchOff();
    }
}
