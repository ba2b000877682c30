using System.Text;
using SkiaSharp;

namespace Mittenvale.Desktop;

/// <summary>The system's fonts: Comfortaa where it is installed, and whatever has the characters that it lacks. For any thread.</summary>
sealed class Fonts(Journal journal) : ITextMetrics, IDisposable
{
    public const string PreferredFamily = "Comfortaa";

    const float MeasuringSize = 256;

    /// <summary>Added to a space, or the outlines of two words would run together.</summary>
    const float RoomForOutlines = 0.09f;

    readonly Lock gate = new();
    readonly Dictionary<(Rune, string), FontGlyph> glyphs = [];
    readonly Dictionary<string, SKFont> fonts = [];
    readonly HashSet<string> languagesLackingGlyphs = [];

    SKFont Preferred => field ??= FontOf(
        SKFontManager.Default.MatchFamily(PreferredFamily, SKFontStyle.Bold) ?? SKTypeface.FromFamilyName("sans-serif", SKFontStyle.Bold));

    public float AdvanceOf(Rune character, string language) => GlyphOf(character, language).Advance;

    public FontGlyph GlyphOf(Rune character, string language)
    {
        lock (gate)
        {
            var key = (character, language);
            return glyphs.TryGetValue(key, out var known) ? known : glyphs[key] = Find(character, language);
        }
    }

    public void Dispose()
    {
        // The typefaces are the font manager's, which hands the same ones to every run.
        lock (gate)
        {
            foreach (var font in fonts.Values) font.Dispose();
        }
    }

    FontGlyph Find(Rune character, string language)
    {
        var font = Preferred.ContainsGlyph(character.Value) ? Preferred : FallbackFor(character, language);
        ushort id = font.GetGlyph(character.Value);
        return new FontGlyph(font.Typeface, id, font.MeasureText([id]) / MeasuringSize + (character.Value == ' ' ? RoomForOutlines : 0));
    }

    /// <summary>Chinese and Japanese share characters but not their forms. Only "zh-CN" is sure to get the Chinese ones.</summary>
    SKFont FallbackFor(Rune character, string language)
    {
        string tag = language.StartsWith("zh", StringComparison.Ordinal) ? "zh-CN" : language;
        if (SKFontManager.Default.MatchCharacter("sans-serif", SKFontStyle.Bold, [tag], character.Value) is { } face) return FontOf(face);

        if (languagesLackingGlyphs.Add(language))
            journal.Warning($"No installed font has '{character}'. For Chinese, Japanese and Korean, install the package fonts-noto-cjk.");
        return Preferred;
    }

    SKFont FontOf(SKTypeface face) => fonts.GetValueOrDefault(face.FamilyName)
        ?? (fonts[face.FamilyName] = new SKFont(face, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true });
}

/// <param name="Id">0 when no installed font has the character.</param>
/// <param name="Advance">As a share of the type's size.</param>
readonly record struct FontGlyph(SKTypeface Face, ushort Id, float Advance);
