namespace Mittenvale.Engine;

/// <summary>Collects the triangles of a form.</summary>
sealed class Surface
{
    public List<Vector3> Points { get; } = [];
    public List<Vector3> Normals { get; } = [];
    public List<int> Indices { get; } = [];

    public int Add(Vector3 point, Vector3 normal)
    {
        Points.Add(point);
        Normals.Add(normal);
        return Points.Count - 1;
    }

    /// <summary>Winds the triangle to agree with its normals, and leaves it out if it has no area.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var cross = Vector3.Cross(Points[b] - Points[a], Points[c] - Points[a]);
        if (cross.LengthSquared() < 1e-18f) return;
        Indices.AddRange(Vector3.Dot(cross, Normals[a] + Normals[b] + Normals[c]) > 0 ? [a, b, c] : [a, c, b]);
    }

    public void AddGrid(int columns, int rows, Func<int, int, (Vector3 Point, Vector3 Normal)> corner)
    {
        for (int row = 0; row < rows; row++)
        {
            for (int column = 0; column < columns; column++)
            {
                var (point, normal) = corner(column, row);
                int here = Add(point, normal);
                if (row == 0 || column == 0) continue;
                AddTriangle(here, here - 1, here - columns - 1);
                AddTriangle(here, here - columns - 1, here - columns);
            }
        }
    }

    /// <summary>Turns a line of radii and heights, with their normals, about y.</summary>
    public void Revolve(IReadOnlyList<(Vector2 Point, Vector2 Normal)> line, int sides, Matrix4x4 placement) =>
        AddGrid(sides + 1, line.Count, (side, row) =>
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (side % sides + 0.5f) / sides);
            Vector3 Turned(Vector2 flat) => new(flat.X * sin, flat.Y, flat.X * cos);
            return (Vector3.Transform(Turned(line[row].Point), placement), Vector3.TransformNormal(Turned(line[row].Normal), placement));
        });

    /// <summary>Part of a circle, for <see cref="Revolve"/>. Angles are in turns, upwards from the outermost point.</summary>
    public static IEnumerable<(Vector2 Point, Vector2 Normal)> Arc(Vector2 center, float radius, float from, float to, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            var (sin, cos) = float.SinCosPi(2 * float.Lerp(from, to, (float)i / segments));
            yield return (center + new Vector2(cos, sin) * radius, new Vector2(cos, sin));
        }
    }
}
