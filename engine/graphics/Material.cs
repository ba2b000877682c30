namespace Mittenvale.Engine;

/// <summary>
/// How a surface is drawn: a shader, and the values that it reads by name. Content either writes a material in place, for one
/// renderer, or names a file; all who name the same file in a run share one material, and see each other's changes.
/// </summary>
public sealed class Material : IContentValue<Material>
{
    public const string ColorProperty = "_Color";
    public const string MainTextureProperty = "_MainTex";

    public string Shader { get; set; } = "toon";

    /// <summary>Drawn over what is behind it, by the opacity of its colour and texture.</summary>
    public bool IsTransparent { get; set; }

    public Dictionary<string, Color> Colors { get; init; } = [];
    public Dictionary<string, float> Floats { get; init; } = [];
    public Dictionary<string, Texture?> Textures { get; init; } = [];

    public Color Color { get => Colors.GetValueOrDefault(ColorProperty, Color.White); set => Colors[ColorProperty] = value; }

    public Texture? MainTexture { get => Textures.GetValueOrDefault(MainTextureProperty); set => Textures[MainTextureProperty] = value; }

    public static Material Read(ContentNode node, ContentReader reader)
    {
        if (!node.IsText) return reader.Fill(new Material(), node);

        var shared = Run.Current.State<Dictionary<string, Material>>();
        if (!shared.TryGetValue(node.Text, out var material))
            shared[node.Text] = material = reader.Fill(new Material(), reader.Content.Document(node));
        return material;
    }
}
