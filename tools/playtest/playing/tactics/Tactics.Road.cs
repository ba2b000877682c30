namespace Mittenvale.Playtest;

// The games on the road: each stroke as the hub's hand shows it, and a tap for the slow motion.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Road() =>
    [
        Play<CutFishGame>((hand, game) => hand.Swipe(game.IsVertical ? SwipeDirection.Down : SwipeDirection.Right)),
        Play<UnlockWindowGame>((hand, _) => SwipeAsShown(hand)),
        Play<CarBrakeGame>((hand, _) => SwipeAsShown(hand)),
        Play<TyreStopGame>((hand, _) => hand.Tap()),
        Play<CatKickGame>((hand, _) => SwipeAsShown(hand)),
    ];
}
