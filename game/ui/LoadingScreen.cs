namespace Mittenvale.Game;

/// <summary>
/// The curtain behind which every scene is changed. It keeps to real time: a scene may change while the episode list stands the
/// game still, and a curtain that stood still with it would cover the list for good.
/// </summary>
public sealed class LoadingScreen : Component
{
    const float SecondsToClose = 0.2f, SecondsToOpen = 0.8f;
    static readonly Color Closed = Color.FromBytes(20, 20, 20), Opening = Color.FromBytes(20, 20, 20, 225);

    public required Graphic BG { get; init; }

    public void SetLoadingScreen(string newscene)
    {
        // An arrival's fade would switch the curtain off, and the change of scene with it.
        BG.KillTweens();
        StopRoutines();
        BG.Color = Closed with { A = 0 };
        Object.SwitchOn();
        StartRoutine(Change(newscene));
    }

    public void ShowOnStartScene()
    {
        BG.KillTweens();
        BG.Color = Opening;
        Object.SwitchOn();
        BG.FadeTo(0, SecondsToOpen).InRealTime().Then(Object.SwitchOff);
    }

    IEnumerator<Wait> Change(string scene)
    {
        BG.ColorTo(Closed, SecondsToClose).InRealTime();
        yield return Wait.Seconds(SecondsToClose, TimeBase.Real);
        Run.Scenes.Load(scene);
    }
}
