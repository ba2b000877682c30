namespace Mittenvale.Playtest;

// Games won by swiping the way that the hint or the scene shows.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Chase() =>
    [
        Play<ChaseOutGame>((hand, game) =>
        {
            if (TowardTheNextRat(game) is { } way) hand.Swipe(way);
            else hand.SlideTo(Hand.Scenery);
        }),
        Play<SwipeRightGame>((hand, _) => SwipeAsShown(hand)),
        Play<SwipeLeftGame>((hand, _) => SwipeAsShown(hand)),
        Play<SwipeUpGame>((hand, _) => SwipeAsShown(hand)),
        Play<SwipeDownGame>((hand, _) => SwipeAsShown(hand)),
    ];

    /// <summary>Where a player would swipe: from the cat, toward the nearest rat that has not begun to vanish.</summary>
    static SwipeDirection? TowardTheNextRat(ChaseOutGame game)
    {
        var camera = Camera.OnScreen(game.Run)!;
        var cat = camera.ToScreen(game.CatAnim.Object.Position).AsVector2();
        var ways = game.Rats.Where(rat => rat.LocalScale.X > 0.99f).Select(rat => camera.ToScreen(rat.Position).AsVector2() - cat);
        if (!ways.Any()) return null;

        var way = ways.MinBy(way => way.Length());
        return MathF.Abs(way.X) > MathF.Abs(way.Y)
            ? way.X > 0 ? SwipeDirection.Right : SwipeDirection.Left
            : way.Y > 0 ? SwipeDirection.Up : SwipeDirection.Down;
    }
}
