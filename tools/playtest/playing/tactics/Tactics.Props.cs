namespace Mittenvale.Playtest;

// Games played on props: a tube to fill, a door and paws to drag, and views that play by themselves.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Props() =>
    [
        Play<TesttubeV2>((hand, game) => hand.Hold(until: () => !game.IsRunning)),
        Play<DoorOpenGame>((hand, _) => hand.Drag(Hand.Scenery - Vector2.UnitX * 220, Hand.Scenery + Vector2.UnitX * 220, 0.8f)),
    ];
}
