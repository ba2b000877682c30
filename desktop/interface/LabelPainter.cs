/*
 * Paints a label in two passes over the same stretches of text, outlines and then letters, and
 * adds the caret and the underline of text being composed. The stretches are cached for each
 * label, and made anew when its typeset text or its number of visible characters changes. Both
 * passes share the two paints, so each sets colour and width before it draws.
 */
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>Draws labels: all outlines first, so that none cuts into a neighbouring letter, and then the letters.</summary>
sealed class LabelPainter(Fonts fonts) : IDisposable
{
    // Shares of the type's size.
    const float OutlineWidth = 0.19f, BoldWidth = 0.045f;
    const float MarkWidth = 0.07f, CaretAbove = 0.88f, MarkBelow = 0.18f;

    static readonly SKColor Plum = new(0xFF4A3B63);

    readonly SKPaint fill = new() { IsAntialias = true };
    readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };
    readonly PaintCache<Label, (TypesetText Text, int Visible), Lettering> letterings =
        new((_, shown) => new Lettering(shown.Text, shown.Visible, fonts));

    public void Paint(SKCanvas canvas, Label label, in PlacedElement placed)
    {
        var text = label.Typeset;
        var stretches = letterings.Get(label, (text, Math.Clamp(label.VisibleCharacters, 0, text.Glyphs.Length))).Stretches;

        // The outline fades sooner than the letters, or it would darken them from behind.
        var outline = OutlineOf(label, placed.Tint);
        // At half opacity the outline keeps an eighth of its alpha, as 0.5 cubed is 0.125.
        stroke.Color = outline.WithAlpha((byte)(outline.Alpha * MathF.Pow(MathF.Min(label.Color.A, 1), 3)));
        foreach (var (blob, _, isBold) in stretches)
        {
            // A stroke is centred on the letter's edge, so half its width shows outside: at size
            // 100, 9.5 of 19 units.
            stroke.StrokeWidth = text.Size * (OutlineWidth + (isBold ? BoldWidth : 0));
            canvas.DrawText(blob, 0, 0, stroke);
        }

        stroke.StrokeWidth = text.Size * BoldWidth;
        foreach (var (blob, tagged, isBold) in stretches)
        {
            // A tagged colour still fades with its label: 0.8 in a label at 0.5 gives 0.4.
            var color = tagged is { } own ? own with { A = own.A * label.Color.A } : label.Color;
            fill.Color = stroke.Color = (color * placed.Tint).ToSkia();
            canvas.DrawText(blob, 0, 0, fill);
            if (isBold) canvas.DrawText(blob, 0, 0, stroke);
        }
        DrawEditingMarks(canvas, label, text);
    }

    public void ForgetUnused(double now) => letterings.ForgetUnused(now);

    public void Dispose()
    {
        fill.Dispose();
        stroke.Dispose();
        letterings.Dispose();
    }

    /// <summary>
    /// The label's own outline comes first, then a darker shade of the nearest panel above if that
    /// is not flat, and then plum.
    /// </summary>
    static SKColor OutlineOf(Label label, Color tint) =>
        label.Outline?.ToSkia()
        ?? (label.Object.FindAbove<Panel>() is { IsFlat: false } plate ? (plate.Color * tint).ToSkia().Shaded() : Plum);

    void DrawEditingMarks(SKCanvas canvas, Label label, TypesetText text)
    {
        float width = text.Size * MarkWidth, below = text.Size * MarkBelow;
        fill.Color = label.Color.ToSkia();
        if (label.Caret is { } caret)
        {
            var pen = text.PenAt(caret).ToSkia();
            // At size 100 the caret is 7 wide, and reaches from 88 above the pen to 18 below.
            var bar = new SKRect(pen.X, pen.Y - text.Size * CaretAbove, pen.X + width, pen.Y + below);
            canvas.DrawRoundRect(bar, width / 2, width / 2, fill);
        }

        var (from, to) = (text.PenAt(label.Composing.Start.Value).ToSkia(), text.PenAt(label.Composing.End.Value).ToSkia());
        // An empty range has both ends in one place, and draws nothing.
        if (to.X > from.X) canvas.DrawRect(from.X, from.Y + below, to.X - from.X, width, fill);
    }
}
