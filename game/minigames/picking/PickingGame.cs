namespace Mittenvale.Game;

/// <summary>
/// A game in which the player taps the right things in the scene, through the game's own camera, and that ends in the usual
/// win followed by the story's next clip. It is won once each time it is opened, however many taps or scenes ask.
/// </summary>
public abstract class PickingGame : MiniGame
{
    readonly Once finish = new();

    /// <summary>The camera that the player taps through.</summary>
    public required Camera Cam { get; init; }

    /// <summary>What the story plays once the game is won.</summary>
    public Timeline NextClip { get; } = new();

    /// <summary>The win, which the game calls a moment after the right tap; a scene may call it sooner.</summary>
    public void FinishGame()
    {
        if (finish.Spend()) Win(NextClip);
    }

    protected override void OnCreated()
    {
        finish.Renew();
        OnOpened();
    }

    /// <summary>Sets the game up, each time the story opens it.</summary>
    protected abstract void OnOpened();

    /// <returns>The object tapped in this frame, or null.</returns>
    protected SceneObject? Tapped() => Picking.Tapped(Cam);
}
