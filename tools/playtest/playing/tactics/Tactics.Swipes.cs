namespace Mittenvale.Playtest;

// Games that want a stroke across the screen, in the way that their hint shows.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Swipes() =>
    [
        Play<GrowCatGame>((hand, _) => SwipeAsShown(hand)),
    ];

    static bool SwipeAsShown(Hand hand)
    {
        if (Hints.Shown() is not { } direction) return false;
        hand.Swipe(direction);
        hand.Wait(1);
        return true;
    }
}
