using System.Globalization;

namespace Mittenvale.Posters;

/// <summary>How one part of a scene looks at a moment: a transform in SVG's words, an opacity, or both.</summary>
readonly record struct Pose(string? Transform = null, double? Opacity = null);

/// <summary>Curves and transforms for the loops. Times are seconds into the loop.</summary>
static class Motion
{
    /// <summary>Eases from key to key, holding the first value before the first key and the last after the last.</summary>
    public static double Keys(double time, params (double At, double Value)[] keys)
    {
        if (time <= keys[0].At)
            return keys[0].Value;
        for (var index = 1; index < keys.Length; index++)
        {
            var (from, to) = (keys[index - 1], keys[index]);
            if (time <= to.At)
                return from.Value + (to.Value - from.Value) * Smooth((time - from.At) / (to.At - from.At));
        }
        return keys[^1].Value;
    }

    /// <summary>Goes from 0 to 1 between two times, without easing, and stays there.</summary>
    public static double Share(double time, double from, double to) => Math.Clamp((time - from) / (to - from), 0, 1);

    /// <summary>How far into its own cycle something is that repeats every so many seconds, from 0 up to 1.</summary>
    public static double Cycle(double time, double seconds, double offset = 0)
    {
        var share = (time + offset) / seconds;
        return share - Math.Floor(share);
    }

    /// <summary>A bump that rises from 0 to 1 and back within the share of its span.</summary>
    public static double Arc(double share) => 4 * share * (1 - share);

    public static double Wave(double time, double seconds, double offset = 0) =>
        Math.Sin(2 * Math.PI * (time / seconds + offset));

    static double Smooth(double share) => share * share * (3 - 2 * share);

    /// <summary>Turns a part that is drawn where it stands about a point of its own.</summary>
    public static string TurnAbout(double turn, double x, double y) =>
        string.Create(CultureInfo.InvariantCulture, $"rotate({turn:0.###} {x:0.##} {y:0.##})");

    /// <summary>Moves, then turns about the new origin, then scales: the order that suits a part standing on its origin.</summary>
    public static string Place(double x, double y, double turn = 0, double scaleX = 1, double scaleY = double.NaN) =>
        string.Create(CultureInfo.InvariantCulture,
            $"translate({x:0.##} {y:0.##}) rotate({turn:0.##}) scale({scaleX:0.####} {(double.IsNaN(scaleY) ? scaleX : scaleY):0.####})");
}
