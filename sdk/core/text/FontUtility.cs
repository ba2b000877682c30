/*
 * Chooses a font that can show a text, falling back to a default that is loaded on first use and
 * kept in the state of the current run.
 */
namespace Dediviro;

public static class FontUtility
{
    /// <summary>
    /// These characters count as present without asking the font, so a text is not moved to another
    /// font because of them.
    /// </summary>
    const string NeedNoGlyph = "\t\n\r\u007F\u00A0\u2019";

    public static IFont DefaultFont
    {
        get => Run.Current.State<State>().DefaultFont ??= Run.Current.Service<IFonts>().Load("Arial.ttf");
        set => Run.Current.State<State>().DefaultFont = value;
    }

    public static bool FontHasCharacter(IFont font, char character) => NeedNoGlyph.Contains(character) || font.HasGlyph(character);

    /// <summary>The given font if it can show the whole text, and otherwise the default one.</summary>
    public static IFont ValidateText(IFont sourceFont, string text)
    {
        foreach (char character in text)
        {
            // Half of a surrogate pair cannot be looked up as a single character, so such
            // characters are passed over unchecked.
            if (char.IsSurrogate(character) || FontHasCharacter(sourceFont, character)) continue;
            Log.WarningFormat("Unsupported character {0} ({1}) in text \"{2}\"", character, (int)character, text);
            // One missing character moves the whole text to the default font, which is not itself
            // checked.
            return DefaultFont;
        }
        return sourceFont;
    }

    sealed class State
    {
        public IFont? DefaultFont;
    }
}
