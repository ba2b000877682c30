namespace Mittenvale.Game;

/// <summary>One swipe upwards lets the story on. Its hint says what the swipe will do, in the player's language.</summary>
public sealed class SwipeUpGame : OneSwipeGame
{
    public required Label TTut { get; init; }

    /// <summary>The key of the hint's text.</summary>
    public required string TutorialText { get; init; }

    protected override SwipeDirection Direction => SwipeDirection.Up;

    protected override void OnCreated()
    {
        base.OnCreated();
        TTut.Text = LocalizationManager.GetText(TutorialText);
    }
}
