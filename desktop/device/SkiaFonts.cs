/*
 * Answers whether a font has a character.
 */
using Mittenvale.Platform;
using SkiaSharp;

namespace Mittenvale.Desktop;

sealed class SkiaFonts : IFonts
{
    /// <summary>
    /// The file is not read: "Arial.ttf" asks for the installed family "Arial".
    /// </summary>
    public IFont Load(string fileName) => new Font(new SKFont(SKTypeface.FromFamilyName(Path.GetFileNameWithoutExtension(fileName))));

    sealed class Font(SKFont font) : IFont
    {
        public bool HasGlyph(char character) => font.ContainsGlyph(character);
    }
}
