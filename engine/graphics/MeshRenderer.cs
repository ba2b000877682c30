namespace Mittenvale.Engine;

/// <summary>Shows a model: as it is, or bent by a skeleton, mixed with its blend shapes and painted vertex by vertex.</summary>
public sealed class MeshRenderer : Drawable
{
    Task<Geometry> geometry = null!;
    float[] blendWeights = [];
    Color[]? vertexColors;
    Mesh? deformed;
    long deformedInStep = -1;

    public required Model Model
    {
        get;
        set
        {
            (field, geometry) = (value, value.Building);
            (blendWeights, vertexColors, deformed) = (new float[value.BlendShapeCount], null, null);
        }
    }

    /// <summary>The bones that move it. A garment follows a body by taking the same skeleton.</summary>
    public Skeleton? Skeleton { get; set; }

    /// <summary>How far each of the model's blend shapes is mixed in, from 0 to 100.</summary>
    public Span<float> BlendWeights => blendWeights;

    /// <summary>This renderer's own colour for each vertex, at first the model's. Asking waits until the model is built.</summary>
    public Span<Color> VertexColors => vertexColors ??= Array.ConvertAll(Rest.Mesh.Vertices, vertex => vertex.Color);

    /// <summary>The box round the model's rest pose, in the world. Asking waits until the model is built.</summary>
    public Bounds WorldBounds => Rest.Mesh.Bounds.Transformed(ToWorld);

    public override Matrix4x4 ToWorld => (Skeleton?.Object ?? Object).ToWorld;

    public override Mesh? CurrentMesh()
    {
        if (!geometry.IsCompleted) return null;
        var rest = Rest;
        if (Skeleton is null && vertexColors is null && blendWeights.Length == 0) return rest.Mesh;
        if (deformed is not null && deformedInStep == Run.Clocks.StepCount) return deformed;

        deformed ??= new Mesh(new Vertex[rest.Mesh.Vertices.Length], rest.Mesh.Indices);
        deformedInStep = Run.Clocks.StepCount;
        Deform(rest, deformed.Vertices);
        deformed.MarkChanged();
        return deformed;
    }

    /// <summary>The model as built, which the renderer holds on to while it shows it.</summary>
    Geometry Rest => geometry.GetAwaiter().GetResult();

    void Deform(Geometry rest, Span<Vertex> vertices)
    {
        rest.Mesh.Vertices.CopyTo(vertices);
        for (int shape = 0; shape < blendWeights.Length; shape++) rest.MixIn(shape, blendWeights[shape] / 100, vertices);
        if (Skeleton is not null && Model.Rig is not null) rest.Bend(Skeleton.Pose(), vertices);
        for (int i = 0; i < vertexColors?.Length; i++) vertices[i].Color = vertexColors[i];
    }
}
