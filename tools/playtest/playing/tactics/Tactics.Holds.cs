namespace Mittenvale.Playtest;

// Games that the story closes by itself while a finger holds or taps, a bar to fill by taps, and a shutter.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Holds() =>
    [
        Play<TapHoldGame>((hand, game) => hand.Hold(until: () => !game.IsRunning)),
        Play<PissGame>((hand, game) => hand.Hold(until: () => !game.IsRunning)),
        Play<TapTapGame>((hand, _) => hand.Tap()),
        Play<JumpFillGame>((hand, _) => hand.Tap()),
        Play<SelfieClickGame>((hand, _) => hand.Press("Shutter")),
    ];
}
