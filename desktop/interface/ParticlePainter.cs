/*
 * Draws the live particles of a system with one Skia call, by turning the squares that
 * ParticleSprites lays out into vertices that take their picture from the sprite and their tint
 * from the particle.
 */
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Draws the particles of a system that stands on a canvas.</summary>
sealed class ParticlePainter(ImagePainter images)
{
    const int CornersEach = 4, IndicesEach = 6;

    readonly ParticleSprites sprites = new();

    /// <param name="canvas">With its origin at the screen's bottom left.</param>
    public void Paint(SKCanvas canvas, ParticleSystem system)
    {
        int count = system.Particles.Length;
        float pixelsCovered = canvas.TotalMatrix.MapRadius(system.Size.Most);
        if (count == 0 || images.PixelsOf(sprites.TextureOf(system), pixelsCovered) is not { } pixels) return;

        var mesh = sprites.MeshOf(system, Quaternion.Identity);
        // The mesh has room for the system's largest count, with the live squares in front, so 3
        // particles take its first 12 vertices and 18 indices.
        var corners = mesh.Vertices[..(count * CornersEach)];
        // Texture coordinates run from 0 to 1 in the mesh, but Skia's shader takes pixels, hence
        // the scaling by the sprite's size.
        using var squares = SKVertices.CreateCopy(
            SKVertexMode.Triangles,
            Array.ConvertAll(corners, corner => corner.Position.AsVector2().ToSkia()),
            Array.ConvertAll(corners, corner => new SKPoint(corner.TexCoord.X * pixels.Width, corner.TexCoord.Y * pixels.Height)),
            Array.ConvertAll(corners, corner => corner.Color.ToSkia()),
            Array.ConvertAll(mesh.Indices[..(count * IndicesEach)], index => (ushort)index));
        using var sprite = pixels.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, ImagePainter.Smooth);
        using var paint = new SKPaint { Shader = sprite };
        canvas.DrawVertices(squares, SKBlendMode.Modulate, paint);
    }

    public void ForgetUnused(double now) => sprites.ForgetUnused(now);
}
