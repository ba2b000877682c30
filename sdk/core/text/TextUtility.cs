/*
 * Changes the case of text and tells whether it holds right-to-left letters. ToCase picks the
 * conversion by format, and the sentence and title forms have methods of their own.
 * IsAnyCharacterRightToLeft walks the text by code point and asks IsCharacterRAndAlCat, which
 * searches a fixed table of ranges.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Dediviro;

public enum TextCaseFormat { Raw, UpperCase, LowerCase, SentenceCase, TitleCase }

/// <summary>Cases and directions of text. A culture that is not given is the current one.</summary>
public static class TextUtility
{
    public static string ToCase(string item, TextCaseFormat format, CultureInfo? culture = null) => format switch
    {
        TextCaseFormat.Raw => item,
        TextCaseFormat.UpperCase => item.ToUpper(culture),
        TextCaseFormat.LowerCase => item.ToLower(culture),
        TextCaseFormat.SentenceCase => ToSentenceCase(item, ".", culture),
        TextCaseFormat.TitleCase => ToTitleCase(item, culture),
        _ => throw new ArgumentOutOfRangeException(nameof(format), "Unsupported TextCaseFormat"),
    };

    /// <summary>
    /// Cuts the trimmed text at the delimiter, capitalizes each piece and joins them again: "hello
    /// WORLD. next" becomes "Hello world. Next". Null gives null.
    /// </summary>
    [return: NotNullIfNotNull(nameof(item))]
    public static string? ToSentenceCase(string? item, string delimiter = ".", CultureInfo? culture = null)
    {
        return item is null ? null : string.Join(delimiter, item.Trim().Split(delimiter).Select(Capitalize));

        string Capitalize(string sentence)
        {
            string words = sentence.TrimStart();
            // The blanks before the first word are put back unchanged, so the spacing after a
            // delimiter survives. A blank piece becomes empty, which also avoids slicing a first
            // letter that is not there: "a. ." gives "A..".
            return words == "" ? "" : sentence[..^words.Length] + words[..1].ToUpper(culture) + words[1..].ToLower(culture);
        }
    }

    /// <summary>
    /// The text is lowered first because TextInfo.ToTitleCase leaves words in full capitals as they
    /// are, taking them for acronyms.
    /// </summary>
    public static string ToTitleCase(string item, CultureInfo? culture = null) =>
        CultureInfo.CurrentCulture.TextInfo.ToTitleCase(item.ToLower(culture));

    /// <summary>Only the case changes: the text is not reordered, whichever way it runs.</summary>
    public static string GetNonWrappedVisualStringFromBdiString(
        string text, bool rightToLeft, TextCaseFormat caseFormat, CultureInfo? cultureInfo = null) => ToCase(text, caseFormat, cultureInfo);

    public static bool IsAnyCharacterRightToLeft(string? text)
    {
        if (text is null) return false;
        // An unpaired surrogate makes the conversion to a code point throw. The error is then
        // reported with the text's code units in hexadecimal, as the broken character may not be
        // visible in print. If the report returns, the answer is false.
        try
        {
            // A surrogate pair is one code point in two positions, so it is stepped over whole.
            // Landing on its second half would make the conversion throw.
            for (int position = 0; position < text.Length; position += char.IsSurrogatePair(text, position) ? 2 : 1)
                if (IsCharacterRAndAlCat(text, position)) return true;
        }
        catch (ArgumentException error)
        {
            string dump = string.Join(' ', text.Select(unit => $"{(int)unit:X}"));
            Exceptions.Throw(new ArgumentException("Exception in Right-To-Left text validation.\n"
                + $"Original string:\n{text}\nHex string dump:\n{dump}\nInner exception:\n{error.Message}", error));
        }
        return false;
    }

    /// <summary>Whether the code point at a position is a letter of the bidirectional class R or AL.</summary>
    public static bool IsCharacterRAndAlCat(string text, int position)
    {
        // The position must be the start of a code point. Reading a full code point lets the
        // ranges above 0xFFFF match: the pair D802 DC00 gives 0x10800.
        int codePoint = char.ConvertToUtf32(text, position);
        return RightToLeftLetters.Any(range => codePoint >= range.First && codePoint <= range.Last);
    }

    /// <summary>
    /// Both ends of a range belong to it, and a single code point is written with equal ends. So
    /// 0x05EA is found in the range from 0x05D0, while 0x05EB lies in a gap and is not.
    /// </summary>
    static readonly (int First, int Last)[] RightToLeftLetters =
    [
        (0x05BE, 0x05BE), (0x05C0, 0x05C0), (0x05C3, 0x05C3), (0x05C6, 0x05C6), (0x05D0, 0x05EA), (0x05F0, 0x05F4), (0x0608, 0x0608),
        (0x060B, 0x060B), (0x060D, 0x060D), (0x061B, 0x061B), (0x061E, 0x064A), (0x066D, 0x066F), (0x0671, 0x06D5), (0x06E5, 0x06E6),
        (0x06EE, 0x06EF), (0x06FA, 0x070D), (0x0710, 0x0710), (0x0712, 0x072F), (0x074D, 0x07A5), (0x07B1, 0x07B1), (0x07C0, 0x07EA),
        (0x07F4, 0x07F5), (0x07FA, 0x07FA), (0x0800, 0x0815), (0x081A, 0x081A), (0x0824, 0x0824), (0x0828, 0x0828), (0x0830, 0x083E),
        (0x0840, 0x0858), (0x085E, 0x085E), (0x200F, 0x200F), (0xFB1D, 0xFB1D), (0xFB1F, 0xFB28), (0xFB2A, 0xFB36), (0xFB38, 0xFB3C),
        (0xFB3E, 0xFB3E), (0xFB40, 0xFB41), (0xFB43, 0xFB44), (0xFB46, 0xFBC1), (0xFBD3, 0xFD3D), (0xFD50, 0xFD8F), (0xFD92, 0xFDC7),
        (0xFDF0, 0xFDFC), (0xFE70, 0xFE74), (0xFE76, 0xFEFC), (0x10800, 0x10805), (0x10808, 0x10808), (0x1080A, 0x10835),
        (0x10837, 0x10838), (0x1083C, 0x1083C), (0x1083F, 0x10855), (0x10857, 0x1085F), (0x10900, 0x1091B), (0x10920, 0x10939),
        (0x1093F, 0x1093F), (0x10A00, 0x10A00), (0x10A10, 0x10A13), (0x10A15, 0x10A17), (0x10A19, 0x10A33), (0x10A40, 0x10A47),
        (0x10A50, 0x10A58), (0x10A60, 0x10A7F), (0x10B40, 0x10B55), (0x10B58, 0x10B72), (0x10B78, 0x10B7F),
    ];
}
