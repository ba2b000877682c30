namespace Mittenvale.Engine;

/// <summary>The bounds of a number that is left to chance. Content writes both, as in [2, 3], or a single number.</summary>
public readonly record struct Interval(float Least, float Most) : IContentValue<Interval>
{
    public static Interval Read(ContentNode node, ContentReader reader)
    {
        var bounds = reader.Read<Vector2>(node);
        return bounds.X <= bounds.Y ? new Interval(bounds.X, bounds.Y) : throw node.Error($"'{node}' must give the smaller number first");
    }

    internal float Draw(Random chance) => float.Lerp(Least, Most, chance.NextSingle());
}
