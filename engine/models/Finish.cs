namespace Mittenvale.Engine;

/// <summary>What a shape is made of. A shape takes whatever it does not say from the group that it is in.</summary>
sealed record Finish
{
    public static readonly string[] Keys = ["color", "glow", "outline", "bone", "wrap", "sides", "blend"];

    public Color Color { get; init; } = Color.White;
    public float Glow { get; init; }
    public float Outline { get; init; } = 1;
    public ContentNode? Bone { get; init; }
    public TextureWrap? Wrap { get; init; }

    /// <summary>How many flat sides stand for a circle.</summary>
    public int Sides { get; init; } = 12;

    /// <summary>In a sculpt, over what distance it melts into the shapes before it.</summary>
    public float Blend { get; init; }

    public Finish With(ContentNode shape, ContentReader reader) => new()
    {
        Color = reader.Read(shape, "color", Color),
        Glow = reader.Read(shape, "glow", Glow),
        Outline = reader.Read(shape, "outline", Outline),
        Bone = shape["bone"] ?? Bone,
        Wrap = reader.Read(shape, "wrap", Wrap),
        Sides = Math.Max(reader.Read(shape, "sides", Sides), 3),
        Blend = reader.Read(shape, "blend", Blend),
    };

    public Vertex VertexAt(Vector3 position, Vector3 normal) =>
        new(position, normal, Color, Wrap?.At(position) ?? default, Wrap is null ? 0 : 1, Glow, Outline);
}

/// <summary>
/// Projects the material's texture through a shape. Each of its coordinates, from 0 to 1, is a sum of the rest position's
/// x, y and z, weighted by three numbers, and a fourth.
/// </summary>
sealed class TextureWrap
{
    public required Vector4 Across { get; init; }
    public required Vector4 Down { get; init; }

    /// <summary>Left and right get the same picture.</summary>
    public bool IsMirrored { get; init; }

    public Vector2 At(Vector3 position)
    {
        var point = new Vector4(IsMirrored ? MathF.Abs(position.X) : position.X, position.Y, position.Z, 1);
        return new Vector2(Vector4.Dot(point, Across), Vector4.Dot(point, Down));
    }
}
