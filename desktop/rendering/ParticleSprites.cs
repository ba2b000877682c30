/*
 * Builds one mesh for each particle system and rewrites its vertices at every MeshOf call, so a
 * returned mesh holds good until the next call for that system. Systems without a sprite of their
 * own share a soft white disc that is made here.
 */
namespace Mittenvale.Desktop;

/// <summary>Turns particles into squares that face the viewer, for the scene and for the interface alike.</summary>
sealed class ParticleSprites
{
    const int DiscSide = 64;

    static readonly Vector2[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
    static readonly int[] Triangles = [0, 1, 2, 0, 2, 3];

    readonly RenderTexture softDisc = SoftDisc();
    readonly GpuCache<ParticleSystem, Mesh> meshes = new(system => Squares(system.MaxCount), _ => { });

    public Texture TextureOf(ParticleSystem system) => system.Sprite ?? softDisc;

    /// <summary>A square in the world for each live particle, followed by squares of no size.</summary>
    public Mesh MeshOf(ParticleSystem system, Quaternion viewer)
    {
        var (mesh, toWorld) = (meshes[system], system.ToWorld);
        // GpuMeshes draws all of a mesh's indices, so squares left by dead particles must be
        // emptied; with their corners in one point they cover nothing.
        Array.Clear(mesh.Vertices);
        int next = 0;
        foreach (ref var particle in system.Particles)
        {
            var middle = Vector3.Transform(particle.Position, toWorld);
            // The minus puts the top row of the texture at the upper edge, since y points up here.
            // The scale is read from the transform's x axis alone.
            var size = new Vector2(1, -particle.Squash) * particle.Size * toWorld.X.Length();
            // The right-hand rotation acts first: the square spins in its own plane, then turns to
            // the viewer.
            var facing = viewer * Rotations.FromAngles(Vector3.UnitZ * particle.Angle);
            foreach (var corner in Corners)
            {
                var offset = Vector3.Transform(new Vector3((corner - new Vector2(0.5f)) * size, 0), facing);
                mesh.Vertices[next++] = new Vertex(middle + offset, Vector3.UnitZ, particle.Color, corner);
            }
        }
        mesh.MarkChanged();
        return mesh;
    }

    public void ForgetUnused(double now) => meshes.ForgetUnused(now);

    static Mesh Squares(int count) => new(
        new Vertex[count * Corners.Length],
        [.. Enumerable.Range(0, count).SelectMany(square => Triangles.Select(corner => square * Corners.Length + corner))]);

    static RenderTexture SoftDisc()
    {
        var disc = new RenderTexture(DiscSide, DiscSide);
        for (int pixel = 0; pixel < DiscSide * DiscSide; pixel++)
        {
            float outwards = (new Vector2(pixel % DiscSide + 0.5f, pixel / DiscSide + 0.5f) * 2 / DiscSide - Vector2.One).Length();
            // Solid up to three quarters of the radius, then fading: at 0.875 the factor is 0.5
            // and each byte 127. The same value in all four bytes makes white with premultiplied
            // alpha.
            disc.Pixels.AsSpan(pixel * 4, 4).Fill((byte)(255 * Math.Clamp((1 - outwards) * 4, 0, 1)));
        }
        disc.MarkChanged();
        return disc;
    }
}
