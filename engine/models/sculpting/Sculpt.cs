namespace Mittenvale.Engine;

/// <summary>Soft shapes melted into one smooth skin, with others carved out of it.</summary>
sealed class Sculpt(Lump[] lumps, Lump[] hollows, int triangles) : IPiece
{
    /// <summary>The skin is first made this many times too fine, so that thinning it can keep the detail where it shows.</summary>
    const float Surplus = 3.5f;

    static readonly Color Crease = new(0.8f, 0.74f, 0.84f);

    public Bounds Bounds { get; } = lumps.Aggregate(Bounds.Empty, (all, lump) => all.With(lump.Bounds.Grown(lump.Blend / 4)));

    /// <summary>Over what distance one bone's hold on the skin gives way to the next one's.</summary>
    float Suppleness => Bounds.Size.Length() / 70;

    public float Distance(Vector3 point)
    {
        float distance = float.MaxValue;
        foreach (var lump in lumps) distance = SmoothMin(distance, lump.Distance(point), lump.Blend);
        foreach (var hollow in hollows) distance = -SmoothMin(-distance, hollow.Distance(point), hollow.Blend);
        return distance;
    }

    public Vector3 Normal(Vector3 point, float reach)
    {
        // The corners of a tetrahedron give the slope in four samples rather than six.
        ReadOnlySpan<Vector3> corners = [new(1, -1, -1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, 1)];
        var slope = Vector3.Zero;
        foreach (var corner in corners) slope += corner * Distance(point + corner * reach);
        return slope == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(slope);
    }

    public Geometry Build()
    {
        // How many triangles a rough skin has tells how fine the real one must be.
        float roughCell = Bounds.Size.Length() / 24;
        int roughCount = Math.Max(SurfaceNet.Round(this, roughCell).Indices.Count / 3, 100);
        float cell = roughCell * MathF.Sqrt(roughCount / (triangles * Surplus));

        var skin = new Thinning(SurfaceNet.Round(this, cell), this, cell).To(triangles);
        var vertices = new Vertex[skin.Points.Count];
        var weights = new BoneWeights[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) (vertices[i], weights[i]) = Dress(skin.Points[i], Normal(skin.Points[i], cell * 0.6f));
        return new Geometry(new Mesh(vertices, [.. skin.Indices]), weights);
    }

    /// <summary>Colour and bones both follow from how near each lump is.</summary>
    (Vertex, BoneWeights) Dress(Vector3 point, Vector3 normal)
    {
        Span<float> distances = stackalloc float[lumps.Length];
        int nearest = 0;
        for (int i = 0; i < lumps.Length; i++)
            if ((distances[i] = lumps[i].Distance(point)) < distances[nearest]) nearest = i;

        Span<float> holds = stackalloc float[byte.MaxValue];
        var color = Vector4.Zero;
        for (int i = 0; i < lumps.Length; i++)
        {
            float hold = MathF.Exp((distances[nearest] - distances[i]) / Suppleness);
            holds[lumps[i].Bone] = MathF.Max(holds[lumps[i].Bone], hold);
            color += new Vector4(lumps[i].Finish.Color.Rgb, 1) * hold;
        }

        float probe = Suppleness * 4, openness = Math.Clamp(Distance(point + normal * probe) / probe, 0, 1);
        var shaded = Color.From(color / color.W) * Color.Lerp(Crease, Color.White, openness);
        return (lumps[nearest].Finish.VertexAt(point, normal) with { Color = shaded }, Strongest(holds));
    }

    static BoneWeights Strongest(Span<float> holds)
    {
        Span<byte> bones = stackalloc byte[3];
        var shares = Vector3.Zero;
        for (int place = 0; place < 3; place++)
        {
            for (byte bone = 0; bone < holds.Length; bone++)
                if (holds[bone] > shares[place]) (bones[place], shares[place]) = (bone, holds[bone]);
            holds[bones[place]] = 0;
        }
        return new BoneWeights(bones[0], bones[1], bones[2], shares / Vector3.Sum(shares));
    }

    static float SmoothMin(float a, float b, float blend)
    {
        float overlap = float.MaxNative(blend - MathF.Abs(a - b), 0);
        return float.MinNative(a, b) - overlap * overlap / (4 * blend);
    }
}
