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
        new("biscuit-bakery", BiscuitBakery),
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

    /// <summary>
    /// The hamster kneads on every beat, flour puffing from the dough. The oven rings, a tray of biscuits slides out to the
    /// counter and steams while the baker beams at it, and then it goes back in to bake the next batch.
    /// </summary>
    static IEnumerable<(string, Pose)> BiscuitBakery(double time)
    {
        // Kneading: a press every second, the body leaning into it, the dough spreading under the paws.
        var beat = Cycle(time, 1);
        var press = Keys(beat, (0, 0), (0.3, 1), (0.55, 0.2), (1, 0));
        yield return ("paws", new(Place(170, 380 + 12 * press)));
        yield return ("dough", new(Place(170, 400, 0, 1 + 0.14 * press, 1 - 0.22 * press)));
        yield return ("hamster", new(Place(170, 392, 3 * Wave(time, 2), 0.5 * (1 + 0.03 * press), 0.5 * (1 - 0.05 * press))));
        foreach (var (puff, x, drift, offset) in new[] { ("puff-1", 110.0, -24.0, 0.0), ("puff-2", 230.0, 22.0, 0.34), ("puff-3", 170.0, 4.0, 0.67) })
        {
            var rise = Cycle(time, 1, -0.3 + offset);
            yield return (puff, new(Place(x + drift * rise, 372 - 70 * rise, 0, 0.5 + 0.9 * rise), 0.9 * (1 - rise) * (rise < 0.05 ? rise / 0.05 : 1)));
        }

        // The oven rings at two seconds; the tray is out from 2.4 to 5.2, and home by 5.8.
        var ring = Share(time, 2, 2.4);
        yield return ("oven", new(Place(420, 392, 0, 1 + 0.05 * Arc(ring) * Math.Sin(6 * Math.PI * ring), 1 + 0.07 * Arc(ring))));
        var out_ = Keys(time, (2.3, 0), (2.8, 1.06), (3, 1), (5.2, 1), (5.8, 0));
        yield return ("tray", new(Place(420 - 30 * out_, 318 + 74 * out_, 0, 0.45 + 0.37 * out_)));
        var steaming = Keys(time, (2.9, 0), (3.3, 1), (4.9, 1), (5.3, 0));
        yield return ("steam", new(Place(392 + 10 * Wave(time, 1.2), 372 - 12 * Cycle(time, 1.2), 0, 1, 0.9 + 0.2 * Cycle(time, 1.2)), 0.85 * steaming));
        var beaming = time is > 2.9 and < 5.1;
        yield return ("hamster-eyes", new(Opacity: beaming ? 0 : 1));
        yield return ("hamster-happy", new(Opacity: beaming ? 1 : 0));
        foreach (var (sparkle, x, y, at) in new[] { ("sparkle-1", 320.0, 290.0, 3.0), ("sparkle-2", 500.0, 320.0, 3.4) })
        {
            var glint = Share(time, at, at + 1.2);
            yield return (sparkle, new(Place(x, y, 90 * glint, Arc(glint)), Arc(glint)));
        }
    }
}
