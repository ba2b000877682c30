/*
 * Renders shadow casters into a depth texture from the sun's side, with one target for still
 * scenery and one for the finished map. Draw aims the map, redraws the still target if the aim or
 * the scenery has changed, copies it into the finished one and adds the movers. Bind hands that
 * texture and its matrix to the program in use, so it belongs after Draw. Draw leaves its
 * framebuffer and viewport set, and the next pass must set its own.
 */
using Silk.NET.OpenGL;

namespace Mittenvale.Desktop;

/// <summary>
/// The scene's depth as the sun sees it. What has never moved is drawn once into a map of its own, and each frame begins with
/// a copy of that.
/// </summary>
sealed class ShadowMap(GL gl, Shaders shaders, GpuMeshes meshes)
{
    public const int TextureUnit = 0;

    const int Size = 1024;
    const float Depth = 60;

    /// <summary>The map follows its light in strides of this many texels, so that its edges do not crawl.</summary>
    const int Stride = 64;

    readonly (uint Framebuffer, uint Texture) still = CreateTarget(gl), whole = CreateTarget(gl);
    readonly Dictionary<Drawable, (Mesh Mesh, Matrix4x4 ToWorld)> drawnStill = [];
    readonly HashSet<Drawable> movers = [];
    Matrix4x4 toMap;
    float texel;

    public void Draw(List<DrawItem> items, Lighting lighting)
    {
        // The single | runs both sides, as each also updates state: toMap and texel in one, movers
        // in the other. With || a changed aim would leave the movers unnoticed.
        bool hasChanged = Aim(lighting) | HasSceneryChanged(items);
        var program = shaders.Named("depth");
        program.Use();
        program.Set("toPicture", toMap);
        gl.Viewport(0, 0, Size, Size);
        gl.Enable(EnableCap.DepthTest);
        gl.Enable(EnableCap.CullFace);
        gl.CullFace(TriangleFace.Back);

        if (hasChanged)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, still.Framebuffer);
            gl.Clear(ClearBufferMask.DepthBufferBit);
            drawnStill.Clear();
            movers.RemoveWhere(mover => mover.IsDestroyed);
            foreach (var item in items)
                if (IsStill(item)) drawnStill[item.Source] = (item.Mesh, item.ToWorld);
            DrawCasters(items, program, wantStill: true);
        }

        // The copy overwrites the whole target, which therefore needs no clearing. OpenGL copies
        // depth with nearest filtering only.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, still.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, whole.Framebuffer);
        gl.BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, ClearBufferMask.DepthBufferBit, BlitFramebufferFilter.Nearest);
        DrawCasters(items, program, wantStill: false);
    }

    public void Bind(ShaderProgram program)
    {
        gl.ActiveTexture(GLEnum.Texture0 + TextureUnit);
        gl.BindTexture(TextureTarget.Texture2D, whole.Texture);
        program.Set("shadowMap", TextureUnit);
        program.Set("toShadowMap", toMap);
        program.Set("shadowTexel", texel);
    }

    /// <returns>Whether the map now covers another place.</returns>
    bool Aim(Lighting lighting)
    {
        // With a reach of 32 a texel is 0.0625 units and a stride 4, so a light at 5.9 along an
        // axis aims the map at 4, and one at 6.1 aims it at 8.
        texel = 2 * lighting.ShadowReach / Size;
        var toSunSpace = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(Rotations.Facing(-lighting.Palette.Sun)));
        var middle = Vector3.Round(Vector3.Transform(lighting.Object.Position, toSunSpace) / (texel * Stride)) * (texel * Stride);
        var before = toMap;
        // The reach to either side of the middle, and 30 units each way along the light, become -1
        // to 1.
        toMap = toSunSpace * Matrix4x4.CreateTranslation(-middle)
            * Matrix4x4.CreateScale(1 / lighting.ShadowReach, 1 / lighting.ShadowReach, 2 / Depth);
        return toMap != before;
    }

    /// <summary>
    /// A still item that is new, has moved or is gone makes the counts differ. If one of five
    /// moves, 5 are still and 4 unchanged; it joins the movers, the still map is redrawn with four,
    /// and the next frame finds 4 in all three counts.
    /// </summary>
    bool HasSceneryChanged(List<DrawItem> items)
    {
        int stillCount = 0, unchanged = 0;
        foreach (var item in items)
        {
            if (!IsStill(item)) continue;
            stillCount++;
            if (!drawnStill.TryGetValue(item.Source, out var drawn)) continue;
            if (drawn == (item.Mesh, item.ToWorld)) unchanged++;
            else movers.Add(item.Source);
        }
        return unchanged != stillCount || unchanged != drawnStill.Count;
    }

    /// <summary>
    /// A drawable that has moved once stays a mover until it is destroyed, so its movement costs
    /// one redraw of the still map and not one in each frame.
    /// </summary>
    bool IsStill(in DrawItem item) => item.Source.CastsShadows && item.Mesh.Version == 0 && !movers.Contains(item.Source);

    void DrawCasters(List<DrawItem> items, ShaderProgram program, bool wantStill)
    {
        foreach (var item in items)
        {
            if (!item.Source.CastsShadows || IsStill(item) != wantStill || !item.IsSeenThrough(toMap)) continue;
            program.Set("toWorld", item.ToWorld);
            meshes.Draw(item.Mesh);
        }
    }

    static unsafe (uint, uint) CreateTarget(GL gl)
    {
        uint texture = gl.NewTexture(), framebuffer = gl.GenFramebuffer();
        gl.TexImage2D(
            GLEnum.Texture2D, 0, InternalFormat.DepthComponent16, Size, Size, 0, GLEnum.DepthComponent, GLEnum.UnsignedShort, null);
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        // With no colour attached, colour drawing and reading are turned off so that the
        // framebuffer counts as complete.
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
        return (framebuffer, texture);
    }
}
