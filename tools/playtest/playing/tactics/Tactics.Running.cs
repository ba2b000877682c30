namespace Mittenvale.Playtest;

// Games in which the cat runs under the player's finger.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Running() =>
    [
        Play<CatRunGame>(RunWhenClear),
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
        bool wantsToRun = isClear && !game.IsOver, isHeld = game.Run.Input.RawPointer.Held;
        if (wantsToRun && !isHeld) hand.Down(Hand.Scenery);
        else if (!wantsToRun && isHeld) hand.Up();
        hand.Wait(Glance);
    }
}
