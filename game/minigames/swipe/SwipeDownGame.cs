namespace Mittenvale.Game;

/// <summary>One swipe downwards lets the story on. Its hint is the scene's own text, as it stands.</summary>
public sealed class SwipeDownGame : OneSwipeGame
{
    public required Label TTut { get; init; }
    public required string TutorialText { get; init; }

    protected override SwipeDirection Direction => SwipeDirection.Down;

    protected override void OnCreated()
    {
        base.OnCreated();
        TTut.Text = TutorialText;
    }
}
