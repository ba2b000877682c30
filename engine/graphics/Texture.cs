namespace Mittenvale.Engine;

/// <summary>A picture for a material or the canvas. The engine only passes it along; whoever draws decodes it.</summary>
public abstract class Texture(string name) : IAsset<Texture>
{
    public string Name => name;

    /// <summary>Content names a picture by its path without the extension: "sprites/coin".</summary>
    public static Texture Load(ContentLibrary content, string name) =>
        new EncodedTexture(name, File.ReadAllBytes(content.PathOf(content.Has(name + ".png") ? name + ".png" : name + ".svg")));
}

/// <summary>The bytes of a picture file: SVG, PNG, JPEG and the like.</summary>
public sealed class EncodedTexture(string name, byte[] bytes) : Texture(name)
{
    public ReadOnlyMemory<byte> Bytes => bytes;
}

/// <summary>A picture that is made while the game runs, by a studio's camera or a video.</summary>
public sealed class RenderTexture(int width, int height) : Texture("rendered")
{
    public int Width => width;
    public int Height => height;

    /// <summary>Red, green, blue and opacity, premultiplied, from the top row down. Call <see cref="MarkChanged"/> after writing.</summary>
    public byte[] Pixels => field ??= new byte[width * height * 4];

    /// <summary>Grows with each change, so that a copy can tell when it is stale. 0 until something was drawn.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;
}
