using static Mittenvale.Posters.Motion;

namespace Mittenvale.Posters;

/// <summary>One square of six seconds: the scene it moves, and where each moving part is at a share of the loop.</summary>
sealed record Loop(string Slug, Func<double, IEnumerable<(string Part, Pose Pose)>> Poses)
{
    public const double Seconds = 6;

    public IEnumerable<(string Part, Pose Pose)> Pose(double share) => Poses(share * Seconds);
}

/// <summary>The three games' loops. Each ends as it begins, so that the square plays on without a seam.</summary>
static class Loops
{
    public static readonly Loop[] All =
    [
        new("puddle-hop", PuddleHop),
    ];

    /// <summary>The frog hops to the far pad, looks about, and hops back, while the rain falls and rings spread on the pond.</summary>
    static IEnumerable<(string, Pose)> PuddleHop(double time)
    {
        const double left = 135, right = 405, ground = 422, size = 0.44;
        // Two hops: across at one second, and back at four.
        var (start, from, to) = time < 3 ? (1.0, left, right) : (4.0, right, left);
        var flight = Share(time, start, start + 0.7);
        var airborne = flight is > 0 and < 1;
        var x = from + (to - from) * Keys(flight, (0, 0), (1, 1));
        var y = ground - 150 * Arc(flight);
        var lean = airborne ? (to > from ? 10 : -10) * Math.Cos(Math.PI * flight) : 0;
        var landed = time - (start + 0.7);
        var squash = airborne
            ? Keys(flight, (0, 1.14), (0.5, 1.04), (1, 0.96))
            : time < start
                ? Keys(time, (start - 0.35, 1 + 0.02 * Wave(time, 1.5)), (start - 0.1, 0.8), (start, 0.8))
                : Keys(landed, (0, 0.8), (0.14, 1.1), (0.3, 0.96), (0.45, 1)) + (landed > 0.45 ? 0.02 * Wave(landed, 1.5) : 0);
        yield return ("frog", new(Place(x, y, lean, size / Math.Sqrt(squash), size * squash)));

        var blink = Math.Abs(time - 2.4) < 0.08 || Math.Abs(time - 5.3) < 0.08 || Math.Abs(time - 5.5) < 0.07;
        yield return ("frog-eyes", new(Opacity: blink ? 0 : 1));
        yield return ("frog-lids", new(Opacity: blink ? 1 : 0));
        var kicking = flight is > 0.05 and < 0.85;
        yield return ("frog-feet", new(Opacity: kicking ? 0 : 1));
        yield return ("frog-kick", new(Opacity: kicking ? 1 : 0));

        // The shadow stays on the water, smaller while the frog is high.
        var height = 1 - 0.5 * Arc(flight);
        yield return ("shadow", new(Place(x, ground - 4, 0, height), 0.4 * height));

        // Each pad dips under the landing frog.
        var dip = landed > 0 ? 8 * Math.Exp(-5 * landed) * Math.Cos(12 * landed) : 0;
        yield return ("pad-right", new(Place(right, 425 + (to == right ? dip : 0))));
        yield return ("pad-left", new(Place(left, 425 + (to == left ? dip : 0) + (time < 1 ? 8 * Math.Exp(-5 * (time + 2)) : 0))));
        var splash = landed is > 0 and < 0.5 ? 1 - landed / 0.5 : 0;
        yield return ("splash", new(Place(to, 416, 0, 0.8 + 0.6 * (1 - splash)), splash));

        // The rain falls a full tile three times a second; the rings grow and fade on their own beats.
        var fall = Cycle(time, 1.0 / 3) * 540;
        yield return ("rain", new(Place(-fall * 8 / 26, fall)));
        foreach (var (ring, offset) in new[] { ("ripple-1", 0.0), ("ripple-2", 0.37), ("ripple-3", 0.71) })
        {
            var grow = Cycle(time, 1.5, offset * 1.5);
            var (rx, ry) = ring switch { "ripple-1" => (270, 478), "ripple-2" => (60, 505), _ => (470, 490) };
            yield return (ring, new(Place(rx, ry, 0, 0.2 + 1.1 * grow), 1 - grow));
        }
    }
}
