/*
 * Joins separately built pieces into one mesh, and then changes copies of its vertices for each
 * pose. MixIn works in the space of the mesh at rest, so it goes before Bend, which moves the
 * vertices out of that space. Vertices, weights and blend shapes are matched by index, so their
 * order must stay the same throughout.
 */
namespace Mittenvale.Engine;

/// <summary>The bones that move a vertex, and each one's share.</summary>
public readonly record struct BoneWeights(byte A, byte B, byte C, Vector3 Shares)
{
    /// <summary>
    /// The index must fit in a byte. The first share is exactly 1, which Bend tests for.
    /// </summary>
    public static BoneWeights Only(int bone) => new((byte)bone, 0, 0, Vector3.UnitX);
}

/// <summary>A built model: its mesh at rest, and the ways in which that can change.</summary>
/// <param name="Weights">One for each vertex.</param>
public sealed record Geometry(Mesh Mesh, BoneWeights[] Weights)
{
    public Mesh[] BlendShapes { get; init; } = [];

    internal static Geometry Join(IReadOnlyList<Geometry> pieces)
    {
        List<Vertex> vertices = [];
        List<int> indices = [];
        List<BoneWeights> weights = [];
        foreach (var (mesh, pieceWeights) in pieces)
        {
            // Indices count from their own piece's first vertex, so they are shifted before that
            // piece's vertices are added: after a piece of 24, index 0 becomes 24.
            foreach (int index in mesh.Indices) indices.Add(vertices.Count + index);
            vertices.AddRange(mesh.Vertices);
            weights.AddRange(pieceWeights);
        }
        return new Geometry(new Mesh([.. vertices], [.. indices]), [.. weights]);
    }

    internal void MixIn(int blendShape, float amount, Span<Vertex> vertices)
    {
        var (rest, target) = (Mesh.Vertices, BlendShapes[blendShape].Vertices);
        for (int i = 0; i < vertices.Length; i++)
        {
            // Adding the difference from rest, not moving towards the target, lets several blend
            // shapes add up in one span.
            vertices[i].Position += (target[i].Position - rest[i].Position) * amount;
            vertices[i].Normal += (target[i].Normal - rest[i].Normal) * amount;
        }
    }

    internal void Bend(ReadOnlySpan<Matrix4x4> pose, Span<Vertex> vertices)
    {
        for (int i = 0; i < vertices.Length; i++)
        {
            var (a, b, c, shares) = Weights[i];
            // A vertex with one bone takes that matrix as it is, which saves blending three.
            var matrix = shares.X == 1 ? pose[a] : pose[a] * shares.X + pose[b] * shares.Y + pose[c] * shares.Z;
            ref var vertex = ref vertices[i];
            vertex.Position = Vector3.Transform(vertex.Position, matrix);
            vertex.Normal = Vector3.TransformNormal(vertex.Normal, matrix);
        }
    }
}
