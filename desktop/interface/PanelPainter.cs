/*
 * Paints a panel from back to front: the blurred backdrop, then a flat shape alone, or else a
 * darker lip, a gradient plate and a gleam. The shapes share one paint, so Paint sets its colour
 * before each and takes the gradient off again after the plate. Tails, blur filters and gradients
 * are native objects, cached for each panel and rebuilt when their recipe changes. ForgetUnused
 * also moves those caches' clock on, so it belongs in every frame.
 */
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Draws panels: the lip, the plate on it, and a gleam. The caller restores the canvas afterwards.</summary>
sealed class PanelPainter : IDisposable
{
    const byte GleamOpacity = 110;

    readonly SKPaint paint = new() { IsAntialias = true };
    readonly SKPaint gleam = new() { IsAntialias = true, Color = SKColors.White.WithAlpha(GleamOpacity) };
    readonly SKRoundRect blurred = new();
    readonly PaintCache<Panel, BubbleTail, SKPath> tails = new((_, tail) => tail.ToPath());
    readonly PaintCache<Panel, float, SKImageFilter> blurs = new((_, blur) => SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp));
    readonly PaintCache<Panel, (SKColor Color, float Top, float Bottom), SKShader> gradients = new((_, face) =>
        SKShader.CreateLinearGradient(new(0, face.Top), new(0, face.Bottom), [face.Color.Lit(), face.Color], SKShaderTileMode.Clamp));

    public void Paint(SKCanvas canvas, Panel panel, in PlacedElement placed)
    {
        var (area, corner, color) = (placed.Area.ToSkia(), panel.CornerIn(placed.Area), (panel.Color * placed.Tint).ToSkia());
        if (panel.Blur > 0) BlurBehind(canvas, panel, area, corner);

        var tail = TailOf(panel, placed, corner);
        paint.Color = color;
        if (panel.IsFlat)
        {
            DrawShape(canvas, area, corner, tail);
            return;
        }

        // Only a translucent plate needs a layer, to keep its lip from showing through.
        if (color.Alpha < byte.MaxValue) canvas.SaveLayer(SKRect.Inflate(area, CanvasPainter.Overhang, CanvasPainter.Overhang), paint);
        // A layer fades as a whole by the alpha that the paint had when it was opened, so from
        // here on the shapes are drawn opaque.
        color = color.WithAlpha(byte.MaxValue);

        float lip = Panel.LipOf(placed.Area) - (panel.Object.Find<Button>()?.SinkIn(placed.Area) ?? 0);
        paint.Color = color.Shaded();
        canvas.Translate(0, lip);
        // The plate hides all but the lowest part, so the shape starts low. With an area from 0 to
        // 100, a corner of 20 and a lip of 6 it starts at 54 and, moved down by 6, covers 60 to
        // 106.
        DrawShape(canvas, area with { Top = MathF.Max(area.Top, area.Bottom - 2 * corner - lip) }, corner, tail);
        canvas.Translate(0, -lip);

        paint.Shader = gradients.Get(panel, (color, area.Top, area.Bottom));
        DrawShape(canvas, area, corner, tail);
        paint.Shader = null;
        DrawGleam(canvas, area, corner);
    }

    public void ForgetUnused(double now)
    {
        tails.ForgetUnused(now);
        blurs.ForgetUnused(now);
        gradients.ForgetUnused(now);
    }

    public void Dispose()
    {
        foreach (var part in new IDisposable[] { paint, gleam, blurred, tails, blurs, gradients }) part.Dispose();
    }

    /// <summary>
    /// The target is on the screen but the tail is built in the panel's own space, so a transform
    /// that cannot be inverted, such as a scale of zero, gives no tail.
    /// </summary>
    SKPath? TailOf(Panel panel, in PlacedElement placed, float corner) =>
        panel.TailTarget is { } target && Matrix3x2.Invert(placed.ToScreen, out var toLocal)
            ? tails.Get(panel, BubbleTail.Towards(Vector2.Transform(target, toLocal).ToSkia(), placed.Area.ToSkia(), corner))
            : null;

    void DrawShape(SKCanvas canvas, SKRect area, float corner, SKPath? tail)
    {
        canvas.DrawRoundRect(area, corner, corner, paint);
        if (tail is not null) canvas.DrawPath(tail, paint);
    }

    /// <summary>A short slanted highlight inside the top left corner.</summary>
    void DrawGleam(SKCanvas canvas, SKRect area, float corner)
    {
        float thickness = corner * 0.075f;
        canvas.Translate(area.Left + corner * 0.48f, area.Top + corner * 0.4f);
        canvas.RotateDegrees(-40);
        canvas.DrawRoundRect(new SKRect(-corner * 0.24f, -thickness, corner * 0.24f, thickness), thickness, thickness, gleam);
    }

    /// <summary>
    /// The empty layer starts as a blurred copy of what lies beneath, and restoring it draws that
    /// copy within the rounded clip. It has to come before the panel's own shapes, or they would be
    /// blurred too.
    /// </summary>
    void BlurBehind(SKCanvas canvas, Panel panel, SKRect area, float corner)
    {
        int outside = canvas.Save();
        blurred.SetRect(area, corner, corner);
        canvas.ClipRoundRect(blurred, antialias: true);
        canvas.SaveLayer(new SKCanvasSaveLayerRec { Bounds = area, Backdrop = blurs.Get(panel, panel.Blur) });
        canvas.RestoreToCount(outside);
    }
}
