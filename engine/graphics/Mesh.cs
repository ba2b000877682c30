namespace Mittenvale.Engine;

/// <param name="Glow">How far the vertex shines by itself, whatever the light.</param>
/// <param name="Textured">How far the material's texture tints it.</param>
/// <param name="Outline">Its share of the renderer's outline.</param>
public record struct Vertex(
    Vector3 Position, Vector3 Normal, Color Color, Vector2 TexCoord = default, float Textured = 0, float Glow = 0, float Outline = 1);

/// <summary>Triangles, each wound so that the cross product of its first two edges points outwards.</summary>
public sealed class Mesh(Vertex[] vertices, int[] indices)
{
    public Vertex[] Vertices => vertices;
    public int[] Indices => indices;
    public Bounds Bounds { get; private set; } = Measure(vertices);

    /// <summary>Grows each time the vertices change; 0 for a mesh that never does. The triangles always stay the same.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => (Version, Bounds) = (Version + 1, Measure(vertices));

    static Bounds Measure(Vertex[] vertices)
    {
        var bounds = Bounds.Empty;
        foreach (ref var vertex in vertices.AsSpan()) bounds = bounds.With(vertex.Position);
        return bounds;
    }
}
