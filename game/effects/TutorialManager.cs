/*
 * Holds four swipe hints, a drag hint and a tap hint, finds the swipe hint for a direction, and
 * puts all six away in one call.
 */
namespace Mittenvale.Game;

/// <summary>The hints with which mini-games show what to do.</summary>
public sealed class TutorialManager : Component
{
    public required SwipeTut RightTut { get; init; }
    public required SwipeTut LeftTut { get; init; }
    public required SwipeTut UpTut { get; init; }
    public required SwipeTut DownTut { get; init; }
    public required SceneObject DragTut { get; init; }
    public required SceneObject tapTapTut { get; init; }

    /// <summary>The hand that draws a swipe this way.</summary>
    public SwipeTut SwipeHint(SwipeDirection direction) => direction switch
    {
        SwipeDirection.Right => RightTut,
        SwipeDirection.Left => LeftTut,
        SwipeDirection.Up => UpTut,
        _ => DownTut,
    };

    public void HideAllTut()
    {
        // Swipe hints are hidden through HideTut, not a bare SwitchOff, because it also cancels
        // the ShowTut they have scheduled for their next stroke.
        foreach (var swipe in (ReadOnlySpan<SwipeTut>)[RightTut, LeftTut, UpTut, DownTut]) swipe.HideTut();
        DragTut.SwitchOff();
        tapTapTut.SwitchOff();
    }
}
