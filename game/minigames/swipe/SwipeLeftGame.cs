namespace Mittenvale.Game;

/// <summary>One swipe to the left lets the story on.</summary>
public sealed class SwipeLeftGame : OneSwipeGame
{
    protected override SwipeDirection Direction => SwipeDirection.Left;
}
