using System.Text;
using System.Text.RegularExpressions;

namespace Dediviro.Serialization;

public static partial class JsonUtility
{
    public static bool IsValidJsonNumber(string? text) => text is not null && Number().IsMatch(text);

    /// <summary>Puts each entry on a line of its own, with one tab for each level.</summary>
    public static string PrettyPrintJson(string text)
    {
        var pretty = new StringBuilder();
        bool isInString = false, isEscaped = false;
        int depth = 0;
        foreach (char character in text)
        {
            if (character == '"' && !isEscaped) isInString = !isInString;
            isEscaped = character == '\\' && !isEscaped;

            if (!isInString && character is '}' or ']') BreakLine(--depth);
            pretty.Append(character);
            if (isInString) continue;
            if (character is '{' or '[') BreakLine(++depth);
            else if (character == ',') BreakLine(depth);
            else if (character == ':') pretty.Append(' ');
        }
        return pretty.ToString();

        void BreakLine(int tabs) => pretty.Append('\n').Append('\t', Math.Max(tabs, 0));
    }

    [GeneratedRegex(@"^-?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?\z")]
    private static partial Regex Number();
}
