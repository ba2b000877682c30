using System.Text;

namespace Mittenvale.Engine;

/// <param name="Color">What a tag gave it, in place of the label's own.</param>
public readonly record struct Glyph(Rune Character, Color? Color = null, bool IsBold = false)
{
    /// <summary>Where it begins on its baseline, in the label's space.</summary>
    public Vector2 Position { get; init; }

    public float Width { get; init; }

    public bool IsSpace => Rune.IsWhiteSpace(Character);
}

/// <summary>All that the setting of a text depends on.</summary>
readonly record struct TextRequest(
    string Text, bool IsPlain, float Size, Rect Area, Alignment Align, bool Wraps, string Language, ITextMetrics Metrics);

/// <summary>A text with a place for each of its characters.</summary>
public sealed class TypesetText
{
    readonly Glyph[] glyphs;

    internal TypesetText(TextRequest request, Glyph[] glyphs) => (Request, this.glyphs) = (request, glyphs);

    public ReadOnlySpan<Glyph> Glyphs => glyphs;
    public string Language => Request.Language;

    /// <summary>The share of its size that the type kept: 1 when it did not have to shrink.</summary>
    public float Scale { get; internal init; }

    /// <summary>The size of the type after shrinking.</summary>
    public float Size => Request.Size * Scale;

    /// <summary>It does not fit even at the smallest scale, or only with a word cut in two.</summary>
    public bool Overflows { get; internal init; }

    internal TextRequest Request { get; }
    internal Vector2 End { get; init; }

    /// <summary>The point of the baseline before a character, or after the last one.</summary>
    public Vector2 PenAt(int index) => index < glyphs.Length ? glyphs[index].Position : End;
}
