namespace Mittenvale.Game;

/// <summary>
/// A look through binoculars from the clock tower: after a moment the view zooms in on the street below, and the memory game
/// takes over. There is nothing to do but look, or skip. It pays nothing.
/// </summary>
public sealed class BinoMiniGame : Component
{
    const float SecondsBeforeZoom = 1, SecondsToZoom = 1.5f, ZoomedFieldOfView = 8;

    /// <summary>Where the zoom ends, from the binoculars' own rest.</summary>
    static readonly Vector3 StreetBelow = new(13, 17, 0);

    readonly Once finish = new();

    public required SceneObject UIGO { get; init; }

    /// <summary>The binoculars' camera.</summary>
    public required Camera CamT { get; init; }

    /// <summary>Switched on once the zoom has found the street.</summary>
    public required SceneObject MemoryGame { get; init; }

    public void BtnSkip() => Skip.Ask("SkipMinigame:Binoculars", FInishLook);

    protected override void OnCreated() => UIManager.Instance.FadeScene.InSceneFade(StartGame);

    /// <summary>Runs when the screen is white, behind the fade.</summary>
    public void StartGame()
    {
        if (IsDestroyed) return;
        UIGO.SwitchOn();
        After(SecondsBeforeZoom, () => FInishLook(true));
    }

    public void FInishLook(bool isreward)
    {
        if (!isreward || IsDestroyed || !finish.Spend()) return;
        QLSDKManager.INSTANCE.Event_EndEpisodeLevel("4", "2");
        CamT.ZoomTo(ZoomedFieldOfView, SecondsToZoom);
        CamT.Object.LocalRotateTo(StreetBelow, SecondsToZoom).Then(() =>
        {
            UIGO.SwitchOff();
            MemoryGame.SwitchOn();

            // The look is over: the memory game has the player now, through the binoculars' own camera, which stays on.
            Enabled = false;
        });
    }
}
