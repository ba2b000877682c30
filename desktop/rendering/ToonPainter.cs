/*
 * Draws one take through OpenGL, as a series of passes whose order and depth, culling and blending
 * settings depend on one another. Paint first sorts the visible items into lists; each pass then
 * picks a shader program, has Use make it current, sets what differs per item and draws the mesh.
 * The lists and the set of programs already told about the take are fields that each Paint empties
 * and refills, so one call must end before another begins.
 */
using Silk.NET.OpenGL;
using Texture = Mittenvale.Engine.Texture;

namespace Mittenvale.Desktop;

/// <summary>Paints a take: scenery from near to far, the sky in what is left, outlined things, then whatever is see-through.</summary>
sealed class ToonPainter(GL gl, Shaders shaders, GpuMeshes meshes, GpuTextures textures)
{
    /// <summary>The shadow map's unit, and those of a material's textures.</summary>
    public const int TextureUnits = 4;

    readonly List<(float Order, DrawItem Item)> scenery = [], outlined = [], seeThrough = [];
    /// <summary>
    /// A program keeps its uniforms between draws, so the take's values need setting once per
    /// program. Without the clearing in Paint, a program would go on with the last take's camera
    /// and palette.
    /// </summary>
    readonly HashSet<ShaderProgram> lit = [];

    public void Paint(List<DrawItem> items, List<(Mesh Squares, Texture Sprite)> particles, in Take take)
    {
        Sort(items, take);
        lit.Clear();
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);
        foreach (var (_, item) in scenery) PaintSurface(item, take);
        if (take.Shadows is not null) PaintSky(take);

        // Scenery is mostly pixels and actors are mostly triangles. A software driver can now work on both at once.
        gl.Flush();
        foreach (var (_, item) in outlined) PaintSurface(item, take);

        // What shows of a swollen mesh's inside is a line round the real one.
        gl.CullFace(TriangleFace.Front);
        foreach (var (_, item) in outlined) PaintOutline(item, take);

        gl.Disable(EnableCap.CullFace);
        // See-through surfaces are still tested against the depth of solid ones but write none, or
        // a near pane would hide whatever is drawn behind it later.
        gl.DepthMask(false);
        gl.Enable(EnableCap.Blend);
        foreach (var (_, item) in seeThrough) PaintSurface(item, take);
        foreach (var (squares, sprite) in particles) PaintParticles(squares, sprite, take);
        gl.Disable(EnableCap.Blend);
        gl.Disable(EnableCap.DepthTest);
        // Clearing a depth buffer obeys this mask too, so leaving it off would spoil the next
        // picture.
        gl.DepthMask(true);
    }

    void Sort(List<DrawItem> items, in Take take)
    {
        scenery.Clear();
        outlined.Clear();
        seeThrough.Clear();
        foreach (var item in items)
        {
            if (!item.IsSeenThrough(take.ToPicture)) continue;
            float distance = Vector3.Distance(item.Bounds.Center, take.Camera.Object.Position);
            // Both keys sort upwards. See-through items at 3 and 8 get -3 and -8, so the farther
            // is painted first and the nearer blends over it. For solid ones size counts as
            // distance: ground 10 away and 50 long gets 60, and follows a pot at 20 + 2 = 22 that
            // may cover part of it.
            if (item.Source.Material.IsTransparent) seeThrough.Add((-distance, item));
            else (item.Source.Outline > 0 ? outlined : scenery).Add((distance + item.Bounds.Size.Length(), item));
        }
        scenery.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        seeThrough.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    void PaintSurface(in DrawItem item, in Take take)
    {
        var material = item.Source.Material;
        bool isShadowed = item.Source.ReceivesShadows && take.Shadows is not null;
        var program = Use(shaders.ForSurface(material.Shader, isShadowed, isTextured: material.MainTexture is not null), take);
        program.Set("toWorld", item.ToWorld);
        // The 0 must be set as well, since the program may still hold the value of an outlined
        // item.
        program.Set("footlights", item.Source.Outline > 0 ? take.Palette.Footlights : 0f);
        program.Set(Material.ColorProperty, material.Color.Rgba);
        foreach (var (name, color) in material.Colors) program.Set(name, color.Rgba);
        foreach (var (name, number) in material.Floats) program.Set(name, number);

        int unit = ShadowMap.TextureUnit;
        foreach (var (name, texture) in material.Textures)
        {
            if (texture is null) continue;
            // Counting up first leaves the shadow map's own unit alone. A null texture uses up no
            // unit.
            textures.Bind(texture, ++unit);
            program.Set(name, unit);
        }
        meshes.Draw(item.Mesh);
    }

    void PaintOutline(in DrawItem item, in Take take)
    {
        var program = Use(shaders.Named("outline"), take);
        program.Set("toWorld", item.ToWorld);
        program.Set("weight", item.Source.Outline);
        meshes.Draw(item.Mesh);
    }

    void PaintParticles(Mesh squares, Texture sprite, in Take take)
    {
        textures.Bind(sprite, ShadowMap.TextureUnit + 1);
        Use(shaders.Named("particle"), take).Set(Material.MainTextureProperty, ShadowMap.TextureUnit + 1);
        meshes.Draw(squares);
    }

    void PaintSky(in Take take)
    {
        Matrix4x4.Invert(take.ToPicture, out var fromPicture);
        var program = Use(shaders.Named("sky"), take);
        program.Set("fromPicture", fromPicture);
        program.CoverPicture();
    }

    /// <summary>Tells each program about the take the first time that it is used in it.</summary>
    ShaderProgram Use(ShaderProgram program, in Take take)
    {
        program.Use();
        if (!lit.Add(program)) return program;

        var palette = take.Palette;
        program.Set("toPicture", take.ToPicture);
        program.Set("eye", take.Camera.Object.Position);
        program.Set("sun", palette.Sun);
        program.Set("litTone", palette.Lit.Rgb);
        program.Set("shadeTone", (take.Ambient ?? palette.Shade).Rgb);
        // Alpha serves as strength: at 0.5 the rim's colour is halved, at 0 it is black.
        program.Set("rim", palette.Rim.Rgb * palette.Rim.A);
        program.Set("zenith", palette.Zenith.Rgb);
        program.Set("horizon", palette.Horizon.Rgb);
        program.Set("haze", palette.Haze);
        program.Set("lamps", palette.Lamps);
        take.Shadows?.Bind(program);
        return program;
    }
}
