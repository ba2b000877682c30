using System.Text.RegularExpressions;

namespace Mittenvale.Engine;

/// <summary>
/// Reads the tags <c>&lt;b&gt;</c> and <c>&lt;color=yellow&gt;</c> or <c>&lt;color=#ffd84d&gt;</c>. A tag holds until it is closed
/// or the text ends. Anything else in angle brackets is text.
/// </summary>
static partial class RichText
{
    public static Glyph[] Parse(string text, bool isPlain)
    {
        List<Glyph> glyphs = [];
        Stack<Color> colors = [];
        bool isBold = false;
        int read = 0;
        foreach (Match tag in Tag().Matches(isPlain ? "" : text))
        {
            AddUpTo(tag.Index);
            if (TryApply(tag)) read += tag.Length;
        }
        AddUpTo(text.Length);
        return [.. glyphs];

        void AddUpTo(int end)
        {
            foreach (var character in text.AsSpan(read..end).EnumerateRunes())
                glyphs.Add(new Glyph(character, colors.Count > 0 ? colors.Peek() : null, isBold));
            read = end;
        }

        bool TryApply(Match tag)
        {
            if (tag.Value is "<b>" or "</b>") isBold = tag.Value == "<b>";
            else if (tag.Value == "</color>") colors.TryPop(out _);
            else if (ColorOf(tag.Groups["color"].Value) is { } color) colors.Push(color);
            else return false;
            return true;
        }
    }

    /// <summary>The named colours are soft ones, which read well inside a dark outline.</summary>
    static Color? ColorOf(string name) => Color.TryParse(name switch
    {
        "white" => "ffffff",
        "black" => "2b2140",
        "grey" => "c9c4d6",
        "yellow" => "ffe45c",
        "orange" => "ffb04d",
        "red" => "ff7070",
        "pink" => "ffa8c5",
        "purple" => "cfa8ff",
        "blue" => "8fd0ff",
        "green" => "9cf07a",
        _ => name,
    }, out var color) ? color : null;

    [GeneratedRegex("""</?b>|</color>|<color="?(?<color>#?\w+)"?>""")]
    private static partial Regex Tag();
}
