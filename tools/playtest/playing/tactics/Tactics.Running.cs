namespace Mittenvale.Playtest;

// Games in which the cat runs under the player's finger.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Running() =>
    [
        Play<CatRunGame>(RunWhenClear),
        Play<CrossRoadGame>(CrossWhenClear),
        Play<CatJumpGame>(Climb),
        Play<CatControllerRoom>(SneakAndPick),
        Play<CatControllerHome>(SteerToCoinsAndBasket),
        Play<CatRunFoot>(ChaseTheCar),
    ];

    /// <summary>Holds while nothing crosses the lane just ahead of the cat, and lets go when something is about to.</summary>
    static void RunWhenClear(Hand hand, CatRunGame game)
    {
        const float LookAhead = 1.6f, Reach = 1.4f, Glance = 0.1f;
        bool isClear = true;
        foreach (var patrol in game.Run.Running<RoomPolice>())
        {
            var gap = patrol.Object.Position - game.Object.Position;
            isClear &= gap.Z < 0 || gap.Z > LookAhead || MathF.Abs(gap.X) > Reach;
        }
        Hold(hand, isClear && !game.IsOver);
        hand.Wait(Glance);
    }

    /// <summary>
    /// Waits on each lane marking until the lane ahead is clear for long enough to cross it, and then walks over without
    /// stopping.
    /// </summary>
    static void CrossWhenClear(Hand hand, CrossRoadGame game)
    {
        const float NearAMarking = 0.3f, CarReach = 1.7f, SecondsToCross = 0.6f, Glance = 0.02f;
        float z = game.Object.LocalPosition.Z;
        bool isOnAMarking = false;
        foreach (float refuge in game.Refuges) isOnAMarking |= MathF.Abs(refuge - z) < NearAMarking;

        bool isLaneAheadClear = true;
        foreach (var car in game.Run.Running<PathFollower>())
        {
            var gap = car.Object.Position - game.Object.Position;
            if (gap.Z < 0.2f || gap.Z > 1.9f) continue;
            bool isComing = Vector3.Dot(car.Object.Forward, -gap) > 0;
            isLaneAheadClear &= MathF.Abs(gap.X) > CarReach && (!isComing || (MathF.Abs(gap.X) - CarReach) / car.Speed > SecondsToCross);
        }
        Hold(hand, !game.IsDown && (isOnAMarking ? isLaneAheadClear : true));
        hand.Wait(Glance);
    }

    static void Hold(Hand hand, bool isWanted)
    {
        bool isHeld = hand.IsHeld;
        if (isWanted && !isHeld) hand.Down(Hand.Scenery);
        else if (!isWanted && isHeld) hand.Up();
    }

    /// <summary>Presses the arrow on the side of the next sill, once the cat has landed.</summary>
    static void Climb(Hand hand, CatJumpGame game)
    {
        if (game.CurrentPath >= game.NextPathRight.Count) return;
        var arrow = hand.Find(game.NextPathRight[game.CurrentPath] ? "Right" : "Left");
        if (arrow is not null) hand.Press(arrow);
        hand.Wait(0.6f);
    }

    /// <summary>
    /// Runs while neither patrol is near the cat's way ahead, and then taps the file that bears the moth, once the files have
    /// landed on the desk.
    /// </summary>
    static void SneakAndPick(Hand hand, CatControllerRoom game)
    {
        const float Wary = 1.6f, Glance = 0.05f;
        if (game.SelectFile)
        {
            Hold(hand, false);
            var camera = game.CamT.Find<Camera>()!;
            hand.Tap(camera.ToScreen(game.File1.Position).AsVector2());
            hand.Wait(1);
            return;
        }
        // Whistled back to the door, the cat waits for a new press.
        if (hand.IsHeld && !game.PathFollower.IsMove) hand.Up();

        var cat = game.Object.Position;
        bool isClear = true;
        foreach (var patrol in game.Run.Running<RoomPolice>())
        {
            var soon = patrol.Object.Position + patrol.Object.Forward * 0.8f;
            isClear &= Vector3.Distance(soon, cat + game.Object.Forward * 0.6f) > Wary
                && Vector3.Distance(patrol.Object.Position, cat) > Wary;
        }
        Hold(hand, game.CanRun && isClear);
        hand.Wait(Glance);
    }

    /// <summary>Pushes the stick towards the nearest coin on the screen, and once they are all taken, towards the basket.</summary>
    static void SteerToCoinsAndBasket(Hand hand, CatControllerHome game)
    {
        const float Push = 100, Glance = 0.1f;
        var stick = game.Joystick.Object.ScreenArea.Center;
        var camera = game.CamT.Find<Camera>()!;
        var cat = camera.ToScreen(game.Object.Position).AsVector2();

        Vector2? goal = null;
        foreach (var coin in game.Run.Running<Collider>())
        {
            if (coin.Object.Name != "Coin") continue;
            var at = camera.ToScreen(coin.Object.Position).AsVector2();
            if (goal is not { } nearest || Vector2.Distance(at, cat) < Vector2.Distance(nearest, cat)) goal = at;
        }
        goal ??= camera.ToScreen(game.Object.Parent!.FindChild("Target")!.Position).AsVector2();

        if (!hand.IsHeld) hand.Down(stick);
        hand.SlideTo(stick + Vector2.Normalize(goal.Value - cat) * Push, seconds: Glance);
    }

    /// <summary>
    /// Taps to run, and holds the finger over the part of the road to run along: towards the next coin, unless a car is in
    /// the way there, and otherwise along the kerb that the cars keep clear of.
    /// </summary>
    static void ChaseTheCar(Hand hand, CatRunFoot game)
    {
        const float LookAhead = 14, CarHalfWidth = 1.4f, ClearOfTheCars = -2.6f, Glance = 0.1f;
        var cat = game.Object.Position;
        if (!game.IsOnTheRun)
        {
            if (hand.IsHeld) hand.Up();
            hand.Tap();
            hand.Wait(Glance);
            return;
        }

        float? coinX = null;
        float nearest = float.MaxValue;
        foreach (var collider in game.Run.Running<Collider>())
        {
            var gap = collider.Object.Position - cat;
            if (collider.Object.Name != "Coin" || gap.Z < 0.5f || gap.Z > nearest) continue;
            (coinX, nearest) = (collider.Object.Position.X, gap.Z);
        }
        float x = coinX ?? ClearOfTheCars;
        foreach (var car in game.Cars)
        {
            var gap = car.Position - cat;
            if (gap.Z > 0 && gap.Z < LookAhead && MathF.Abs(car.Position.X - x) < CarHalfWidth) x = ClearOfTheCars;
        }

        // The finger's x runs the cat's from the left of the road to the right.
        var point = new Vector2((4 + x) * Screen.Width / 8, Hand.Scenery.Y);
        if (!hand.IsHeld) hand.Down(point);
        hand.SlideTo(point, seconds: Glance);
    }
}
