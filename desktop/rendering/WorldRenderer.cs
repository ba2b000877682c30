using Silk.NET.OpenGL;
using Texture = Mittenvale.Engine.Texture;

namespace Mittenvale.Desktop;

/// <summary>Draws what the screen's camera sees into the window, and what the studios' cameras see into their pictures.</summary>
sealed class WorldRenderer
{
    readonly List<DrawItem> items = [];
    readonly List<(Mesh Squares, Texture Sprite)> particles = [];
    readonly ParticleSprites sprites = new();
    readonly GL gl;
    readonly Run run;
    readonly GpuMeshes meshes;
    readonly GpuTextures textures;
    readonly ShadowMap shadows;
    readonly ToonPainter toon;
    readonly SmoothTarget screenTarget, studioTarget;
    bool isWhole;

    public WorldRenderer(GL gl, Run run, TextureDecoder decoder)
    {
        (this.gl, this.run) = (gl, run);
        var shaders = new Shaders(gl);
        shaders.WarmUp();
        (meshes, textures) = (new GpuMeshes(gl), new GpuTextures(gl, decoder));
        shadows = new ShadowMap(gl, shaders, meshes);
        toon = new ToonPainter(gl, shaders, meshes, textures);
        (screenTarget, studioTarget) = (new SmoothTarget(gl, shaders), new SmoothTarget(gl, shaders));
    }

    /// <summary>Draws whatever is ready, even of a scene that is not fit to be seen yet, since that gets its shaders compiled.</summary>
    /// <returns>False while some of the scene's models or textures are still being made.</returns>
    public bool Draw(Letterbox letterbox)
    {
        TakeOverState();

        // The scene itself is wanted first, and a picture that is a frame late is not missed.
        foreach (var studio in run.Running<Studio>())
            if (isWhole && studio.WantsFilming && Gather(studio)) Film(studio);

        bool wasWhole = isWhole;
        isWhole = Gather(studio: null);
        // What a scene that is now ready took while loading, and what the one before it freed, is not wanted again soon.
        if (isWhole && !wasWhole) NativeHeap.GiveBackFreedMemory();
        if (Camera.OnScreen(run) is { } camera && run.Running<Lighting>().Latest is { } lighting)
        {
            shadows.Draw(items, lighting);
            screenTarget.Begin(letterbox.Size, isTransparent: false);
            toon.Paint(items, ParticlesBefore(camera), new Take(camera, letterbox.Size, lighting.Palette, lighting.Ambient, shadows));
            if (letterbox.Size != letterbox.Window) ClearWindow();
            screenTarget.CopyToWindow(letterbox);
        }
        else
        {
            ClearWindow();
        }

        double now = run.Clocks.Now(TimeBase.Real);
        meshes.ForgetUnused(now);
        textures.ForgetUnused(now);
        sprites.ForgetUnused(now);
        return isWhole;
    }

    void Film(Studio studio)
    {
        var size = new PixelSize(studio.Picture.Width, studio.Picture.Height);
        studioTarget.Begin(size, isTransparent: true);
        toon.Paint(items, ParticlesBefore(studio.Camera), new Take(studio.Camera, size, studio.Palette));
        studioTarget.CopyTo(studio.Picture);
    }

    /// <summary>Lists what stands in a studio, or outside all of them, and tells whether all of it is ready.</summary>
    bool Gather(Studio? studio)
    {
        items.Clear();
        bool isReady = true;
        foreach (var drawable in run.Running<Drawable>())
        {
            if (drawable.Studio != studio) continue;
            bool hasTextures = textures.Prepare(drawable.Material);
            if (drawable.CurrentMesh() is { } mesh && hasTextures) items.Add(new DrawItem(drawable, mesh, drawable.ToWorld));
            else isReady = false;
        }
        return isReady;
    }

    List<(Mesh, Texture)> ParticlesBefore(Camera camera)
    {
        var (studio, facing) = (camera.Object.FindAbove<Studio>(), camera.Object.Rotation);
        particles.Clear();
        foreach (var system in run.Running<ParticleSystem>())
        {
            if (system.Object.FindAbove<Canvas>() is not null || system.Object.FindAbove<Studio>() != studio) continue;
            var sprite = sprites.TextureOf(system);
            if (textures.Prepare(sprite) && !system.Particles.IsEmpty) particles.Add((sprites.MeshOf(system, facing), sprite));
        }
        return particles;
    }

    /// <summary>The interface is painted on the same context, and leaves its own settings behind.</summary>
    void TakeOverState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.PixelStore(PixelStoreParameter.PackRowLength, 0);
        for (uint unit = 0; unit < ToonPainter.TextureUnits; unit++) gl.BindSampler(unit, 0);

        // In a left-handed world, an outward face is seen wound clockwise.
        gl.FrontFace(FrontFaceDirection.CW);
    }

    void ClearWindow()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(0.13f, 0.1f, 0.18f, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }
}
