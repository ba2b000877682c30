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
        new("starlight-owls", StarlightOwls),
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
        // It breathes while it sits, crouches before a hop, stretches as it leaves, and squashes as it lands.
        var breath = 0.02 * Wave(time, 1.5);
        var squash = airborne
            ? Keys(flight, (0, 1.14), (0.5, 1.04), (1, 0.96))
            : time < start
                ? 1 + breath * (1 - Share(time, start - 0.35, start - 0.1)) - Keys(time, (start - 0.35, 0), (start - 0.1, 0.2))
                : 1 + breath * Share(landed, 0.3, 0.6) + Keys(landed, (0, -0.2), (0.14, 0.1), (0.3, -0.04), (0.45, 0));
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
        yield return ("pad-left", new(Place(left, 425 + (to == left ? dip : 0))));
        var splash = landed is > 0 and < 0.5 ? 1 - landed / 0.5 : 0;
        yield return ("splash", new(Place(to, 416, 0, 0.8 + 0.6 * (1 - splash)), splash));

        // The rain falls a full tile, the height of the square, each second; the rings grow and fade on their own beats.
        var fall = Cycle(time, 1) * 540;
        yield return ("rain", new(Place(-fall * 8 / 26, fall)));
        foreach (var (ring, ringX, ringY, offset) in new[] { ("ripple-1", 270.0, 478.0, 0.0), ("ripple-2", 60.0, 505.0, 0.55), ("ripple-3", 470.0, 490.0, 1.05) })
        {
            var grow = Cycle(time, 1.5, offset);
            yield return (ring, new(Place(ringX, ringY, 0, 0.2 + 1.1 * grow), Math.Min(1, 6 * grow) * (1 - grow)));
        }

        // The clouds drift to and fro, and the lotus rocks on the ripples.
        yield return ("cloud-1", new(Place(110 + 14 * Wave(time, 6), 80)));
        yield return ("cloud-2", new(Place(440 - 10 * Wave(time, 6, 0.3), 60)));
        yield return ("floating-lotus", new(Place(280, 318 + 2 * Wave(time, 2), 4 * Wave(time, 3))));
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
        var outward = Keys(time, (2.3, 0), (2.8, 1.06), (3, 1), (5.2, 1), (5.8, 0));
        yield return ("tray", new(Place(420 - 30 * outward, 318 + 74 * outward, 0, 0.45 + 0.37 * outward)));
        var steaming = Keys(time, (2.9, 0), (3.3, 1), (4.9, 1), (5.3, 0));
        yield return ("steam", new(Place(392 + 10 * Wave(time, 1.2), 372 - 12 * Cycle(time, 1.2), 0, 1, 0.9 + 0.2 * Cycle(time, 1.2)), 0.85 * steaming));
        var beaming = time is > 2.9 and < 5.1;
        yield return ("hamster-eyes", new(Opacity: beaming ? 0 : 1));
        yield return ("hamster-happy", new(Opacity: beaming ? 1 : 0));
        yield return ("bunting", new(TurnAbout(1.2 * Wave(time, 3), 270, 0)));
        foreach (var (sparkle, x, y, at) in new[] { ("sparkle-1", 320.0, 290.0, 3.0), ("sparkle-2", 500.0, 320.0, 3.4) })
        {
            var glint = Share(time, at, at + 1.2);
            yield return (sparkle, new(Place(x, y, 90 * glint, Arc(glint)), Arc(glint)));
        }
    }

    /// <summary>
    /// A star falls; the blue owl flaps up from the branch and catches it on a wing, beams, and tosses it into its friend's
    /// jar, which flares and settles while the sky twinkles and fireflies wander.
    /// </summary>
    static IEnumerable<(string, Pose)> StarlightOwls(double time)
    {
        const double owlX = 340, branch = 438, size = 0.44;
        var flap = Share(time, 1.2, 2.1);
        var lift = 26 * Arc(flap);
        var landed = time - 2.1;
        var squash = 1 + 0.015 * Wave(time, 2) - (landed is > 0 and < 0.4 ? 0.12 * Math.Sin(Math.PI * landed / 0.4) : 0);
        yield return ("blue", new(Place(owlX, branch - lift, 0, size / Math.Sqrt(squash), size * squash)));

        // Wings: still, then beats from 1.2 on, with the right one up on its last beat to hold the star until the throw at 3.4.
        var beat = -4 + 52 * (1 - Math.Cos(2 * Math.PI * (time - 1.2) / 0.3));
        var right = time switch
        {
            < 1.2 => -4,
            < 1.95 => beat,
            < 3.4 => Keys(time, (1.95, 100), (2.1, 150)) + 4 * Wave(time - 2.4, 1) * Share(time, 2.1, 2.4),
            _ => Keys(time, (3.4, 150), (3.55, 60), (4, -4)),
        };
        var left = time switch { < 1.2 => -4, < 1.95 => beat, _ => Keys(time, (1.95, 100), (2.3, -4)) };
        yield return ("blue-wing-left", new(Place(-176, -230, left)));
        yield return ("blue-wing-right", new($"translate(176 -230) scale(-1 1) {Place(0, 0, right)}"));

        var beaming = time is > 2.15 and < 3.3;
        var look = Keys(time, (0.4, 0), (0.8, 1), (2.1, 1), (2.3, 0), (3.3, 0), (3.5, -1), (4.3, -1), (4.7, 0));
        // Up and right at the falling star, down and left at the jar.
        yield return ("blue-eyes", new(Place(10 * look, look > 0 ? -10 * look : -6 * look), beaming ? 0 : 1));
        yield return ("blue-happy", new(Opacity: beaming ? 1 : 0));

        // The star: falls to the wing's tip, rides on it, then flies in an arc into the jar.
        var (tipX, tipY) = (468.0, 246.0);
        var (jarX, jarY) = (100.0, 400.0);
        var (skyX, skyY) = (560.0, -40.0);
        double starX, starY, spin, scale = 1, opacity = 1, trail = 0;
        if (time < 2)
        {
            var fall = Share(time, 0.4, 2);
            starX = skyX + (tipX - skyX) * fall;
            starY = skyY + (tipY - skyY) * fall - lift * Share(time, 1.6, 2);
            spin = 200 * fall;
            trail = fall is > 0 and < 1 ? 1 : 0;
            opacity = time < 0.4 ? 0 : 1;
        }
        else if (time < 3.4)
        {
            starX = tipX + 3 * Wave(time - 2, 1.4);
            starY = tipY - lift + 4 * Wave(time - 2, 0.7);
            spin = 200 + 8 * Wave(time - 2, 1.4);
        }
        else
        {
            var toss = Share(time, 3.4, 4.2);
            starX = tipX + (jarX - tipX) * toss;
            starY = tipY + (jarY - tipY) * toss - 130 * Arc(toss);
            spin = 200 + 360 * toss;
            scale = 1 - 0.6 * toss;
            opacity = time < 4.2 ? 1 : 0;
        }
        yield return ("falling-star", new(Place(starX, starY), opacity));
        yield return ("falling-trail", new(Place(0, 0, Math.Atan2(tipY - skyY, tipX - skyX) * 180 / Math.PI), trail));
        yield return ("falling-body", new(Place(0, 0, spin, scale)));

        // The jar flares as the star drops in, and its owl bounces for joy.
        var flare = time < 4.2 ? 0 : Math.Exp(-2.2 * (time - 4.2)) * (1 - Share(time, 5.4, 6));
        yield return ("jar-glow", new(Place(0, -50, 0, 1 + 1.5 * flare), 0.7 + 0.3 * flare));
        var hop = Share(time, 4.2, 4.7);
        yield return ("peach", new(Place(100, 434 - 16 * Arc(hop), 0, 0.36 * (1 + 0.04 * Arc(hop)), 0.36 * (1 - 0.04 * Arc(hop) + 0.015 * Wave(time, 2, 0.3)))));
        var glad = time is > 4.2 and < 5.3;
        yield return ("peach-eyes", new(Place(6 * Math.Max(look, 0), -6 * Math.Max(look, 0)), glad ? 0 : 1));
        yield return ("peach-happy", new(Opacity: glad ? 1 : 0));
        yield return ("peach-wing-left", new(Place(-176, -230, -34)));
        yield return ("peach-wing-right", new("translate(176 -230) scale(-1 1) rotate(-34)"));
        foreach (var (sparkle, at) in new[] { ("sparkle-1", 4.2), ("sparkle-2", 4.4) })
        {
            var glint = Share(time, at, at + 0.8);
            var (x, y) = sparkle == "sparkle-1" ? (30.0, 282.0) : (178.0, 262.0);
            yield return (sparkle, new(Place(x, y, 90 * glint, 1.4 * Arc(glint)), Arc(glint)));
        }

        // The sky: twinkles on their own beats, and fireflies that wander round and come back.
        yield return ("moon-glow-ring", new(Place(150, 150, 0, 1 + 0.06 * Wave(time, 3))));
        foreach (var (twinkle, x, y, seconds) in new[] { ("twinkle-1", 80.0, 80.0, 1.5), ("twinkle-2", 250.0, 50.0, 2.0), ("twinkle-3", 190.0, 220.0, 3.0), ("twinkle-4", 500.0, 300.0, 1.2) })
            yield return (twinkle, new(Place(x, y, 0, 0.7 + 0.5 * Wave(time, seconds, x / 100))));
        foreach (var (firefly, x, y, seconds) in new[] { ("firefly-1", 250.0, 290.0, 6.0), ("firefly-2", 460.0, 470.0, 3.0), ("firefly-3", 40.0, 300.0, 2.0) })
            yield return (firefly, new(Place(x + 24 * Wave(time, seconds), y + 14 * Wave(time, seconds, 0.25)), 0.6 + 0.4 * Wave(time, seconds / 2)));
    }
}
