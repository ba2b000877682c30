namespace Mittenvale.Engine;

/// <summary>
/// Where a line may end: at spaces, after hyphens, and between Chinese or Japanese characters, but never so that punctuation is
/// parted from what it belongs to. Korean is written with spaces, and breaks only there.
/// </summary>
static class LineBreaks
{
    const string NeverFirst = ".,!?:;)]}%»”’…‥、。，．！？：；）］｝」』】〕〉》・ー〜～々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ";
    const string NeverLast = "([{«“‘（［｛「『【〔〈《";

    public static bool AllowedBefore(ReadOnlySpan<Glyph> text, int index)
    {
        var (before, after) = (text[index - 1].Character.Value, text[index].Character.Value);
        if (text[index].IsSpace || IsOneOf(NeverFirst, after)) return false;

        // French sets a space inside its quotation marks.
        if (before is ' ' or '\u3000') return index < 2 || text[index - 2].Character.Value != '«';
        if (before == '-') return index >= 2 && !text[index - 2].IsSpace;
        return (IsUnspaced(before) || IsUnspaced(after)) && !IsOneOf(NeverLast, before);
    }

    static bool IsOneOf(string marks, int character) => character <= char.MaxValue && marks.Contains((char)character);

    /// <summary>Kana, ideographs and their full-width punctuation.</summary>
    static bool IsUnspaced(int character) =>
        character is (>= 0x3000 and <= 0x30FF) or (>= 0x3400 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFF9F) or (>= 0x20000 and <= 0x3FFFF);
}
