namespace Mittenvale.Playtest;

// Games that want a finger on the scenery, held or tapping.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> TapAndHold() =>
    [
        Play<FeedMilkGame>((hand, game) => hand.Hold(until: () => !game.IsRunning)),
    ];
}
