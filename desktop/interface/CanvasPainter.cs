using System.Text;
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Draws a run's interface. Making one has the run measure its text by the same fonts, and needs no window yet.</summary>
sealed class CanvasPainter : IDisposable
{
    /// <summary>How far a graphic may draw outside its rectangle: a lip, an outline, a tail.</summary>
    public const float Overhang = 100;

    readonly Run run;
    readonly Fonts fonts;
    readonly TextureDecoder decoder;
    readonly PanelPainter panels = new();
    readonly ImagePainter images;
    readonly LabelPainter labels;
    readonly ParticlePainter particles;

    public CanvasPainter(Run run, TextureDecoder decoder)
    {
        (this.run, this.decoder, fonts) = (run, decoder, new Fonts(run.Journal));
        (images, labels) = (new ImagePainter(decoder), new LabelPainter(fonts));
        particles = new ParticlePainter(images);
        run.Provide<ITextMetrics>(fonts);
    }

    /// <summary>Opens the font and reads the game's sprites on other threads. Painting need not wait for it.</summary>
    public Task WarmUp() => Task.WhenAll(Task.Run(() => fonts.GlyphOf(new Rune('a'), run.Canvases.Language)), Task.Run(ReadSprites));

    /// <param name="canvas">Scaled to the size of the <see cref="Screen"/>, with y down.</param>
    public void Paint(SKCanvas canvas)
    {
        foreach (ref readonly var placed in run.Canvases.Arrange())
        {
            if (placed.Element is Control || (placed.Element is Graphic graphic && !Shows(graphic, placed))) continue;
            int outside = canvas.Save();
            EnterSpaceOf(placed, canvas);
            switch (placed.Element)
            {
                case Panel panel: panels.Paint(canvas, panel, placed); break;
                case Image image: images.Paint(canvas, image, placed); break;
                case Label label: labels.Paint(canvas, label, placed); break;
                case ParticleSystem system: particles.Paint(canvas, system); break;
            }
            canvas.RestoreToCount(outside);
        }

        double now = run.Clocks.Now(TimeBase.Real);
        panels.ForgetUnused(now);
        images.ForgetUnused(now);
        labels.ForgetUnused(now);
        particles.ForgetUnused(now);
    }

    public void Dispose()
    {
        panels.Dispose();
        images.Dispose();
        labels.Dispose();
    }

    static bool Shows(Graphic graphic, in PlacedElement placed) =>
        graphic.Fill > 0
        && (graphic.Color.A > 0 || graphic is Panel { Blur: > 0 })
        && !placed.Area.Inset(new Vector4(-Overhang)).Transformed(placed.ToScreen).Within(placed.Clip).IsEmpty;

    /// <summary>Afterwards the canvas's origin is the element's, and it draws only where the element may be seen.</summary>
    static void EnterSpaceOf(in PlacedElement placed, SKCanvas canvas)
    {
        canvas.Translate(0, Screen.Height);
        canvas.ClipRect(placed.Clip.ToSkia());
        if (placed.Element is ParticleSystem) return; // Particles know their own places on the screen.

        canvas.Concat(placed.ToScreen.ToSkia());
        canvas.Translate(0, placed.Sink);
        if (placed.Element is not Graphic { Fill: < 1 } graphic) return;

        float lip = graphic is Panel { IsFlat: false } ? Panel.LipOf(placed.Area) : 0;
        canvas.ClipRect(graphic.FilledPartOf(placed.Area.Inset(new Vector4(0, 0, 0, -lip))).ToSkia());
    }

    void ReadSprites()
    {
        foreach (string file in Directory.EnumerateFiles(Path.Combine(run.Content.Root, "sprites"), "*.svg", SearchOption.AllDirectories))
        {
            string name = Path.ChangeExtension(Path.GetRelativePath(run.Content.Root, file), null).Replace('\\', '/');
            decoder.SizeOf((EncodedTexture)run.Content.Load<Texture>(name));
        }
    }
}
