namespace Mittenvale.Playtest;

// Games that want one tap at the right moment, and read from the screen when that is.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Moments() =>
    [
        Play<TapToJumpGame>((hand, game) => hand.Tap()),
    ];
}
