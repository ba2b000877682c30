namespace Mittenvale.Playtest;

/// <summary>What the hub's hint hands are showing, as a player would read them.</summary>
static class Hints
{
    static TutorialManager Tutorial => UIManager.Instance.Tutorial;

    /// <summary>The way that a swipe hint points, if one is on the screen.</summary>
    public static SwipeDirection? Shown() =>
        Tutorial.RightTut.Object.IsActive ? SwipeDirection.Right
        : Tutorial.LeftTut.Object.IsActive ? SwipeDirection.Left
        : Tutorial.UpTut.Object.IsActive ? SwipeDirection.Up
        : Tutorial.DownTut.Object.IsActive ? SwipeDirection.Down
        : null;
}
