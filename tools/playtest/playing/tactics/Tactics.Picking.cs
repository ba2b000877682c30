namespace Mittenvale.Playtest;

// Games in which a tap picks the right thing in the scene, by the clue that the scene gives.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Picking() =>
    [
        Play<CurtainGame>((hand, game) => TapOnClue(hand, game, game.Cam, CurtainGame.Clue)),
        Play<MugGame>((hand, game) => TapOnClue(hand, game, game.Cam, "Glint")),
        Play<CarpetGame>((hand, game) => TapOnClue(hand, game, game.Cam, "Lump")),
        Play<CollectBurgerGame>((hand, game) => TapOnClue(hand, game, Camera.OnScreen(game.Run)!, CollectBurgerGame.Burger)),
        Play<SwitchboardGame>((hand, game) => TapOnClue(hand, game, game.Cam, "Bulb")),
        Play<MemoryGame>(TapInOrder),
        Play<ArrangeRoomGame>(CarryToTheSpot),
        Play<CollectSimilarChair>((hand, game) => TapAnyLeft(hand, game, game.Cam, CollectSimilarChair.Chair)),
        Play<CallAmbulance>((hand, game) => TapOnClue(hand, game, game.Cam, CallAmbulance.Ambulance)),
        Play<FridgeLevel>((hand, game) => TapAnyLeft(hand, game, game.Cam, FridgeLevel.Egg, FridgeLevel.Milk)),
        Play<FindDBallGame>((hand, game) => TapOnClue(hand, game, game.Cam, FindDBallGame.Ball)),
    ];

    /// <summary>
    /// Taps what a clue gives away, as the player sees it: of the things to tap, the one nearest to the clue of that name that
    /// shows. Once it has gone, there is nothing left to tap.
    /// </summary>
    static bool TapOnClue(Hand hand, Component game, Camera camera, string clue)
    {
        var scene = game.Run.Scenes.Active.Root.Tree().Where(part => part.IsActive).ToList();
        if (scene.FirstOrDefault(part => part.Name == clue) is not { } shown) return false;
        var target = scene.Select(part => part.Find<Collider>()).OfType<Collider>().Where(collider => collider.IsRunning)
            .MinBy(collider => Vector3.Distance(CentreOf(collider), shown.Position))!;
        TapOn(hand, camera, target);
        return true;
    }

    static Vector3 CentreOf(Collider collider) => collider.Object.PointToWorld(collider.Center);

    /// <summary>Taps one of the things of these names that can still be tapped: a matching chair, an egg or the milk.</summary>
    static bool TapAnyLeft(Hand hand, Component game, Camera camera, params string[] names)
    {
        var left = game.Run.Scenes.Active.Root.Tree().Where(part => names.Contains(part.Name))
            .Select(part => part.Find<Collider>()).OfType<Collider>().Where(collider => collider.IsRunning);
        if (left.FirstOrDefault() is not { } thing) return false;
        TapOn(hand, camera, thing);
        return true;
    }

    /// <summary>Taps the tile whose number comes next, as it was shown before it hid, once taps count.</summary>
    static void TapInOrder(Hand hand, MemoryGame game)
    {
        if (!game.CanTap) return;
        var level = new[] { game.Level1GO, game.Level2GO, game.Level3GO }.First(panel => panel.IsActive);
        hand.Press(level.Children.First(tile => tile.Name == $"{game.Count}"));
    }

    /// <summary>
    /// Drags a thing that can still be picked up onto the middle of the spot that the dotted line shows as soon as it is
    /// carried.
    /// </summary>
    static void CarryToTheSpot(Hand hand, ArrangeRoomGame game)
    {
        var scene = game.Object.Tree().Where(part => part.IsActive).ToList();
        if (scene.FirstOrDefault(part => part.Name == ArrangeRoomGame.Item && part.Find<Collider>() is { Enabled: true })
            is not { } item) return;
        var spot = scene.First(part => part.Name == ArrangeRoomGame.DropPoint).Get<Collider>();
        hand.Drag(game.Cam.ToScreen(CentreOf(item.Get<Collider>())).AsVector2(), game.Cam.ToScreen(CentreOf(spot)).AsVector2(), 0.6f);
    }

    /// <summary>Taps the middle of a collider, as it is seen through the game's camera.</summary>
    static void TapOn(Hand hand, Camera camera, Collider target) =>
        hand.Tap(camera.ToScreen(CentreOf(target)).AsVector2());
}
