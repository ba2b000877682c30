namespace Mittenvale.Game;

/// <summary>One swipe to the right lets the story on.</summary>
public sealed class SwipeRightGame : OneSwipeGame
{
    protected override SwipeDirection Direction => SwipeDirection.Right;
}
