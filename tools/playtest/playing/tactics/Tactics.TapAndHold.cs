namespace Mittenvale.Playtest;

// Games that want a finger on the scenery, held or tapping.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> TapAndHold() =>
    [
        Play<FeedMilkGame>((hand, game) => hand.Hold(until: () => !game.IsRunning)),
        Play<BabyOutGame>((hand, _) => TapAndLook(hand, 1)),
        Play<TapConGame>((hand, _) => hand.Tap()),
        Play<GrowGame>((hand, _) => TapAndLook(hand, 0.8f)),
    ];

    static void TapAndLook(Hand hand, float seconds)
    {
        hand.Tap();
        hand.Wait(seconds);
    }
}
