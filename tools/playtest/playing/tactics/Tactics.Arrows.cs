namespace Mittenvale.Playtest;

// Games in which an arrow, or a paw, sweeps along a bar: a tap as it crosses the green.
static partial class Tactics
{
    /// <summary>Near enough to the middle for the narrowest window, with a step or two to spare for the tap to land.</summary>
    const float Aim = 30;

    static IEnumerable<KeyValuePair<Type, Tactic>> Arrows() =>
    [
        Play<GreenZoneGame>((hand, game) => TapInTheMiddle(hand, game.arrow)),
        // After a miss, which only a clumsier hand makes, the winnings as they stand.
        Play<CasinoGreenZoneGame>((hand, game) =>
        {
            if (game.retryPopup.IsOn) hand.Press("BtnNo");
            else TapInTheMiddle(hand, game.Arrow);
        }),
        Play<HighfiveGame>((hand, game) => TapInTheMiddle(hand, game.HandArrow)),
        Play<CatgangFight>((hand, game) => TapInTheMiddle(hand, game.ArrowRT)),
        Play<FlyboardGame>((hand, game) => TapInTheMiddle(hand, game.arrow)),
    ];

    static void TapInTheMiddle(Hand hand, SceneObject arrow)
    {
        if (arrow.IsActive && MathF.Abs(arrow.LocalPosition.X) < Aim) hand.Tap();
    }
}
