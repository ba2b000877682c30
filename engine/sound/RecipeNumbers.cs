namespace Mittenvale.Engine;

static class RecipeNumbers
{
    /// <summary>The number under a key of a map, or the fallback. Beyond its limits it would click, shriek or never end.</summary>
    public static float NumberWithin(this ContentNode map, string key, float least, float most, float fallback) => map[key] switch
    {
        null => fallback,
        var node when node.Number >= least && node.Number <= most => node.Number,
        var node => throw node.Error($"'{key}' must be from {least} to {most}"),
    };
}
