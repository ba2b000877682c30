namespace Mittenvale.Engine;

/// <summary>One of the things that a model is put together from.</summary>
interface IPiece
{
    Geometry Build();
}

/// <summary>A plain form, placed in a model.</summary>
sealed record Solid(Form Form, Matrix4x4 Placement, Finish Finish, int Bone) : IPiece
{
    public Geometry Build()
    {
        var surface = new Surface();
        Form.Tessellate(surface, Finish.Sides);

        Matrix4x4.Invert(Placement, out var inverse);
        var normalsPlacement = Matrix4x4.Transpose(inverse);
        var vertices = new Vertex[surface.Points.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            var normal = Vector3.Normalize(Vector3.TransformNormal(surface.Normals[i], normalsPlacement));
            vertices[i] = Finish.VertexAt(Vector3.Transform(surface.Points[i], Placement), normal);
        }

        // A mirror turns triangles inside out.
        if (Placement.GetDeterminant() < 0) surface.Indices.Reverse();
        var weights = new BoneWeights[vertices.Length];
        Array.Fill(weights, BoneWeights.Only(Bone));
        return new Geometry(new Mesh(vertices, [.. surface.Indices]), weights);
    }
}
