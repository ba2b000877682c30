namespace Mittenvale.Playtest;

// Games played on props: a tube to fill, a door and paws to drag, and views that play by themselves.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Props() =>
    [
        Play<TesttubeV2>((hand, game) => hand.Hold(until: () => !game.IsRunning)),
        Play<DoorOpenGame>((hand, _) => hand.Drag(Hand.Scenery - Vector2.UnitX * 220, Hand.Scenery + Vector2.UnitX * 220, 0.8f)),
        Play<CatMilkGame>(LendAPaw),
        Play<BinoMiniGame>((_, _) => { }),
        Play<ScissorParticleGame>((_, _) => { }),
    ];

    /// <summary>Drags each paw that is still out to the ring of its own name, which glows where the player can see it.</summary>
    static void LendAPaw(Hand hand, CatMilkGame game)
    {
        var points = game.Object.Tree().Select(part => part.Find<DragIKPoint>()).OfType<DragIKPoint>();
        if (points.FirstOrDefault(point => point.IsRunning) is not { } point) return;
        var target = game.Object.Tree().First(part => part.Name == point.Object.Name && part.Find<CatIKPoint>() is not null);
        hand.Drag(point.Cam.ToScreen(point.Object.Position).AsVector2(), point.Cam.ToScreen(target.Position).AsVector2(), 0.6f);
    }
}
