namespace Mittenvale.Game;

/// <summary>
/// Makes a screen that the player opens over the story modal: while it is on, the game behind it stands still and feels no
/// finger, so a thumb that scrolls or rests on the screen cannot play a mini-game under it. Its object needs a system-layer
/// canvas, whose controls are the only ones that still hear the player.
/// </summary>
public sealed class Modal : Component
{
    IDisposable? standstill;

    protected override void OnEnabled() => standstill ??= Run.Interrupt();

    protected override void OnDisabled()
    {
        standstill?.Dispose();
        standstill = null;
    }
}
