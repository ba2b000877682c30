namespace Mittenvale.Playtest;

// The test-tube puzzles: the player reads the layers in the tubes and pours the shortest way to the medicine, and reads the
// formula's list and taps the tubes whose labels are on it.
static partial class Tactics
{
    static IEnumerable<KeyValuePair<Type, Tactic>> Tubes() => [Play<TestTubeGame>(SortTheTubes), Play<LiquidGame>(PourTheFormula)];

    /// <summary>Follows the hand while it shows the way; then lifts the tube of the next pour, and taps one that leads on.</summary>
    static bool SortTheTubes(Hand hand, TestTubeGame game)
    {
        if (game.IsPouring || game.Tubes.Any(tube => tube.Object.IsTweening)) return false;
        var tubes = game.Tubes.ToList();
        if (game.IsShowingTheWay)
        {
            TapTube(hand, game, game.Lifted is null ? game.TutFirstTT : game.TutSecondTT);
            return true;
        }
        LiquidColor[][] rack = [.. tubes.Select(tube => tube.Layers.ToArray())];
        if (game.Lifted is { } lifted)
        {
            int from = tubes.IndexOf(lifted);
            var onward = TubeRack.Moves(rack).FirstOrDefault(move =>
                move.From == from && (TubeRack.IsSolved(move.After) || TubeRack.FirstStep(move.After) is not null));
            if (onward.After is null) return false;
            TapTube(hand, game, tubes[onward.Into]);
        }
        else if (TubeRack.FirstStep(rack) is (int from, _)) TapTube(hand, game, tubes[from]);
        else return false;
        return true;
    }

    static void TapTube(Hand hand, TestTubeGame game, TestTubeModel tube)
    {
        var glass = tube.Object.Tree().First(part => part.Name == TestTubeGame.TubeColliderName);
        hand.Tap(game.camera.ToScreen(glass.Position).AsVector2());
        hand.Wait(SecondsBetweenTaps);
    }

    const float SecondsBetweenTaps = 0.6f;

    /// <summary>Taps a tube whose label reads a name on the list that is not ticked yet.</summary>
    static bool PourTheFormula(Hand hand, LiquidGame game)
    {
        if (!game.IsWaitingForTap) return false;
        var wanted = game.testTubeViews.Where(row => row.Object.IsOn && row.buttonImage.Sprite == row.DisableButton)
            .Select(row => row.tName.Text);
        // A tube that has been poured is not picked again, however long its tick takes.
        var glass = game.testtubes.Where(tube => wanted.Contains(tube.tName.Text))
            .Select(tube => tube.Object.Tree().First(part => part.Name == TestTubeGame.TubeColliderName))
            .FirstOrDefault(glass => glass.Get<Collider>().Enabled);
        if (glass is null) return false;
        hand.Tap(game.cam.ToScreen(glass.Position).AsVector2());
        hand.Wait(SecondsBetweenTaps);
        return true;
    }
}
