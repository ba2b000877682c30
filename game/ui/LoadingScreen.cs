namespace Mittenvale.Game;

/// <summary>
/// The curtain behind which every scene is changed. It keeps to real time: a scene may change while the episode list stands the
/// game still, and a curtain that stood still with it would cover the list for good.
/// </summary>
public sealed class LoadingScreen : Component
{
    const float SecondsToClose = 0.2f, SecondsToOpen = 0.8f;
    static readonly Color Closed = Color.FromBytes(20, 20, 20), Opening = Color.FromBytes(20, 20, 20, 225);

    /// <summary>The scene that the player picked from the episode list, until it has loaded.</summary>
    string? chosen;

    public required Graphic BG { get; init; }

    public void SetLoadingScreen(string newscene)
    {
        if (chosen is not null) return;

        // An arrival's fade would switch the curtain off, and the change of scene with it.
        BG.KillTweens();
        StopRoutines();
        BG.Color = Closed with { A = 0 };
        Object.SwitchOn();
        StartRoutine(Change(newscene));
    }

    /// <summary>
    /// Goes to the scene that the player picked, whatever the scene being left asks for meanwhile, such as a game that hands the
    /// story on a moment after its win.
    /// </summary>
    public void LoadChosen(string scene)
    {
        SetLoadingScreen(scene);
        chosen ??= scene;
    }

    public void ShowOnStartScene()
    {
        chosen = null;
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
