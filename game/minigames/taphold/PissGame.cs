namespace Mittenvale.Game;

/// <summary>
/// Hold the screen, and the cat leaves a sparkling mark while the story plays on; let go, and both wait. The story ends it,
/// by its signal or by closing the game, and either way it pays once.
/// </summary>
public sealed class PissGame : Component
{
    const int Prize = 100;

    readonly Once payout = new();
    float openedAt;

    public required SceneController Scene { get; init; }
    public required SceneObject UIGO { get; init; }
    public required Graphic Progress { get; init; }

    /// <summary>The spray, shown while the finger is down.</summary>
    public required SceneObject PeePS { get; init; }

    /// <summary>How many of the story's seconds the marking takes, so that the bar is full when it is done.</summary>
    public required float StorySeconds { get; init; }

    TimelinePlayer Director => Scene.Director;

    /// <summary>The story's signal that the mark is made.</summary>
    public void FinishGame()
    {
        PeePS.SwitchOff();
        UIGO.SwitchOff();
        Director.Resume();
        Object.SwitchOff();
    }

    protected override void OnCreated()
    {
        UIGO.SwitchOn();
        Progress.Fill = 0;
        Director.Pause();
        openedAt = Director.Time;
        TapHint.Show();
    }

    protected override void OnEnabled() => payout.Renew();

    protected override void OnStep()
    {
        if (Pointer.Pressed) Press();
        else if (Pointer.Held) Mark();
        else if (Pointer.Released) Release();
    }

    // Only the story ends the game; an unloaded scene or a quitting game pays nothing.
    protected override void OnDisabled()
    {
        TapHint.Hide();
        if (IsDestroyed || !payout.Spend()) return;
        PeePS.SwitchOff();
        Director.Resume();
        UIGO.SwitchOff();
        UIManager.Instance.UpdateCoins(Prize);
    }

    void Press()
    {
        TapHint.Hide();
        PeePS.SwitchOn();
        Director.Resume();
    }

    void Mark()
    {
        HapticsManager.Instance.TriggerLightImpact();
        Progress.Fill = (Director.Time - openedAt) / StorySeconds;
    }

    void Release()
    {
        PeePS.SwitchOff();
        Director.Pause();
    }
}
