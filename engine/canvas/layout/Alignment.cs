namespace Mittenvale.Engine;

/// <summary>
/// A point of any rectangle, from (0, 0) at its bottom left to (1, 1) at its top right. Content writes it as two numbers, or in
/// words: "center", "top", "bottom-left".
/// </summary>
public readonly record struct Alignment(float X, float Y) : IContentValue<Alignment>
{
    public static Alignment Center => new(0.5f, 0.5f);

    public Vector2 Share => new(X, Y);

    public static Alignment Read(ContentNode node, ContentReader reader)
    {
        if (node.IsList)
        {
            var share = reader.Read<Vector2>(node);
            return new Alignment(share.X, share.Y);
        }

        return node.Text.Split('-').Aggregate(Center, (place, word) => word switch
        {
            "center" => place,
            "left" => place with { X = 0 },
            "right" => place with { X = 1 },
            "bottom" => place with { Y = 0 },
            "top" => place with { Y = 1 },
            _ => throw node.Error($"'{node.Text}' is not a place such as center, top or bottom-left"),
        });
    }
}
