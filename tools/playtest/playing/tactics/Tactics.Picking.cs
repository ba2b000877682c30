namespace Mittenvale.Playtest;

// Games in which a tap picks the right thing in the scene, by the clue that the scene gives.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Picking() =>
    [
        Play<CurtainGame>((hand, game) => TapOnClue(hand, game, game.Cam, "Tail")),
    ];

    /// <summary>
    /// Taps what a clue gives away, as the player sees it: the thing under which the one of its name that shows is found. Once
    /// it has gone, there is nothing left to tap.
    /// </summary>
    static bool TapOnClue(Hand hand, Component game, Camera camera, string clue)
    {
        var shown = game.Run.Scenes.Active.Root.Tree().FirstOrDefault(part => part.Name == clue && part.IsActive);
        if (shown?.FindAbove<Collider>() is not { } target) return false;
        TapOn(hand, camera, target);
        return true;
    }

    /// <summary>Taps the middle of a collider, as it is seen through the game's camera.</summary>
    static void TapOn(Hand hand, Camera camera, Collider target) =>
        hand.Tap(camera.ToScreen(target.Object.PointToWorld(target.Center)).AsVector2());
}
