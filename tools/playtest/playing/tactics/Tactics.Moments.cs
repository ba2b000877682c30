namespace Mittenvale.Playtest;

// Games that want one tap at the right moment, and read from the screen when that is.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Moments() =>
    [
        // Once the bar has run down a little, as a player who has just seen what it means.
        Play<TapToJumpGame>((hand, game) =>
        {
            if (game.Progress.Fill < 0.5f) hand.Tap();
        }),
        // Not as the watcher begins to turn, but once he has turned well away.
        Play<FoodCafeLookGame>((hand, game) =>
        {
            float yaw = game.HeatT.LocalAngles.Y;
            if (game.UIGO.IsOn && game.IsLookingAway(yaw - 20) && game.IsLookingAway(yaw + 20)) hand.Tap();
        }),
        Play<StreetLightGame>((hand, game) =>
        {
            if (game.UIGO.IsOn && game.Lights[^1].IsOn) hand.Press("Cross");
        }),
        Play<SlotMachineGame>((hand, game) =>
        {
            if (game.UIGO.IsOn && game.IsShowing && game.IsWinningLine) hand.Press("Stop");
        }),
    ];
}
