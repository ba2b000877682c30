namespace Mittenvale.Playtest;

// The games on the road: each stroke as the hub's hand shows it, and a tap for the slow motion.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Road() =>
    [
        Play<CutFishGame>((hand, game) => hand.Swipe(game.IsVertical ? SwipeDirection.Down : SwipeDirection.Right)),
        Play<UnlockWindowGame>((hand, _) => StrokeAsShown(hand, Hints.UpTut, Hints.LeftTut)),
        Play<CarBrakeGame>((hand, _) => StrokeAsShown(hand, Hints.RightTut)),
        Play<TyreStopGame>((hand, _) => hand.Tap()),
        Play<CatKickGame>((hand, _) => StrokeAsShown(hand, Hints.LeftTut)),
    ];

    static TutorialManager Hints => UIManager.Instance.Tutorial;

    /// <summary>
    /// Once a hint's hand has drawn its whole arrow, swipes that way. While no hint is showing, the game is busy and the hand
    /// waits.
    /// </summary>
    static void StrokeAsShown(Hand hand, params SwipeTut[] hints)
    {
        if (hints.FirstOrDefault(hint => hint.IsRunning && hint.Arrow.Fill >= 1) is { } shown) hand.Swipe(WayOf(shown));
    }

    static SwipeDirection WayOf(SwipeTut hint) =>
        hint == Hints.UpTut ? SwipeDirection.Up
        : hint == Hints.LeftTut ? SwipeDirection.Left
        : hint == Hints.RightTut ? SwipeDirection.Right
        : SwipeDirection.Down;
}
