namespace Mittenvale.Game;

/// <summary>The hub's tapping hand, which shows a game's player where to put a finger.</summary>
static class TapHint
{
    public static void Show() => UIManager.Instance.Tutorial.tapTapTut.SwitchOn();

    /// <summary>Also when the game's scene is unloaded, since the hub outlives it; but not once the hub itself has gone.</summary>
    public static void Hide()
    {
        if (First<UIManager>.IfAny is { IsDestroyed: false } hub) hub.Tutorial.tapTapTut.SwitchOff();
    }
}
