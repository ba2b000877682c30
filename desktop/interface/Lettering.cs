using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>The visible part of a typeset text, ready to draw: one blob for each stretch of one font, colour and weight.</summary>
sealed class Lettering : IDisposable
{
    public Lettering(TypesetText text, int visible, Fonts fonts)
    {
        var stretches = text.Glyphs[..visible].ToArray()
            .Where(glyph => !glyph.IsSpace)
            .Select(glyph => (Placed: glyph, Shape: fonts.GlyphOf(glyph.Character, text.Language)))
            .GroupBy(glyph => (glyph.Shape.Face, glyph.Placed.Color, glyph.Placed.IsBold));

        using var builder = new SKTextBlobBuilder();
        foreach (var stretch in stretches)
        {
            var (face, color, isBold) = stretch.Key;
            using var font = new SKFont(face, text.Size) { Subpixel = true, Hinting = SKFontHinting.None, BaselineSnap = false };

            // Comfortaa's boldest is still slight beside the other faces, which clog if they are thickened.
            font.Embolden = face.FamilyName == Fonts.PreferredFamily;
            builder.AddPositionedRun(
                [.. stretch.Select(glyph => glyph.Shape.Id)], font, [.. stretch.Select(glyph => glyph.Placed.Position.ToSkia())]);
            Stretches.Add((builder.Build()!, color, isBold));
        }
    }

    public List<(SKTextBlob Blob, Color? Color, bool IsBold)> Stretches { get; } = [];

    public void Dispose()
    {
        foreach (var (blob, _, _) in Stretches) blob.Dispose();
    }
}
