namespace Mittenvale.Game;

/// <summary>The four ways that a swipe can go. Their numbers are the ones that scenes give.</summary>
public enum SwipeDirection { Left, Right, Down, Up }

/// <summary>
/// The swipe rule: a press and its release, compared. Any distance counts, and the other axis is ignored, so a swipe can be
/// both right and up; a release where the press was is no swipe at all. A finger that was already down when the reading
/// began is no swipe either, since where it came from is not known.
/// </summary>
public struct Swipe
{
    Vector2? pressedAt;

    /// <summary>Call in each frame: remembers the press.</summary>
    /// <returns>The way from the press to the pointer, in the frame in which it is released; otherwise null.</returns>
    public Vector2? Read()
    {
        if (Pointer.Pressed) pressedAt = Pointer.Position;
        if (!Pointer.Released) return null;
        var way = Pointer.Position - pressedAt;
        pressedAt = null;
        return way;
    }

    public static bool Goes(Vector2 way, SwipeDirection direction) => direction switch
    {
        SwipeDirection.Right => way.X > 0,
        SwipeDirection.Left => way.X < 0,
        SwipeDirection.Up => way.Y > 0,
        _ => way.Y < 0,
    };
}
