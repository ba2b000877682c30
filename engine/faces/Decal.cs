using System.Runtime.InteropServices;

namespace Mittenvale.Engine;

/// <summary>
/// Flat shapes laid on a relief, later ones over earlier ones. Every drawing must consist of the same calls, so that only the
/// vertices of its mesh change.
/// </summary>
sealed class Decal(Relief relief)
{
    readonly List<Vertex> vertices = [];
    readonly List<int> indices = [];
    Mesh? mesh;

    public void Fill(Opening opening, Color top, Color bottom)
    {
        const int rows = 4;
        for (int slit = 0; slit < Opening.Slits; slit++)
            for (float row = 0; row < rows; row++)
                Add(Vector2.Lerp(opening.Bottom[slit], opening.Top[slit], row / (rows - 1)), Color.Lerp(bottom, top, row / (rows - 1)));
        JoinGrid(Opening.Slits, rows);
    }

    /// <summary>As much of an oval as can be seen through an opening.</summary>
    public void Oval(Vector2 center, Vector2 radii, Opening within, Color top, Color bottom, int slits = 11, int rows = 3)
    {
        for (int slit = 0; slit < slits; slit++)
        {
            var (across, round) = Opening.Slit(slit, slits);
            for (float row = 0; row < rows; row++)
            {
                var point = within.Clamp(center + radii * new Vector2(across, round * (2 * row / (rows - 1) - 1)));
                Add(point, Color.Lerp(bottom, top, Math.Clamp((point.Y - center.Y) / (2 * radii.Y + 1e-6f) + 0.5f, 0, 1)));
            }
        }
        JoinGrid(slits, rows);
    }

    /// <summary>A patch that fades out towards its edge.</summary>
    public void Glow(Vector2 center, Vector2 radii, Color color)
    {
        const int spokes = 13;
        for (int spoke = 0; spoke < spokes; spoke++)
        {
            var (sin, cos) = float.SinCosPi(-2f * spoke / (spokes - 1));
            Add(center, color);
            Add(center + radii * new Vector2(cos, sin) * 0.6f, color with { A = color.A * 0.8f });
            Add(center + radii * new Vector2(cos, sin), color with { A = 0 });
        }
        JoinGrid(spokes, 3);
    }

    /// <summary>A brush stroke, which swells from its ends to its middle.</summary>
    public void Stroke(ReadOnlySpan<Vector2> line, float endWidth, float middleWidth, Color color)
    {
        for (int i = 0; i < line.Length; i++)
        {
            var along = Vector2.Normalize(line[Math.Min(i + 1, line.Length - 1)] - line[Math.Max(i - 1, 0)] + new Vector2(1e-9f, 0));
            var aside = new Vector2(-along.Y, along.X) * float.Lerp(endWidth, middleWidth, Opening.Slit(i, line.Length).Round) / 2;
            Add(line[i] - aside, color);
            Add(line[i] + aside, color);
        }
        JoinGrid(line.Length, 2);
    }

    /// <summary>Ends this drawing, and begins the next.</summary>
    public Mesh Finish()
    {
        mesh ??= new Mesh([.. vertices], [.. indices]);
        CollectionsMarshal.AsSpan(vertices).CopyTo(mesh.Vertices);
        mesh.MarkChanged();
        vertices.Clear();
        return mesh;
    }

    void Add(Vector2 point, Color color) => vertices.Add(new Vertex(relief.Lay(point), Vector3.UnitZ, color));

    void JoinGrid(int columns, int rows)
    {
        if (mesh is not null) return;
        for (int here = vertices.Count - columns * rows, i = 0; i < (columns - 1) * rows; here++, i++)
            if (i % rows < rows - 1) indices.AddRange([here, here + rows, here + rows + 1, here, here + rows + 1, here + 1]);
    }
}
