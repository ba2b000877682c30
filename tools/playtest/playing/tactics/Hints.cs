namespace Mittenvale.Playtest;

/// <summary>What the hub's hint hands are showing, as a player would read them.</summary>
static class Hints
{
    static TutorialManager Tutorial => UIManager.Instance.Tutorial;

    /// <summary>The way that a swipe hint points, once its hand has drawn the whole arrow.</summary>
    public static SwipeDirection? Shown() =>
        IsShown(Tutorial.RightTut) ? SwipeDirection.Right
        : IsShown(Tutorial.LeftTut) ? SwipeDirection.Left
        : IsShown(Tutorial.UpTut) ? SwipeDirection.Up
        : IsShown(Tutorial.DownTut) ? SwipeDirection.Down
        : null;

    static bool IsShown(SwipeTut hint) => hint.IsRunning && hint.Arrow.Fill >= 1;
}
