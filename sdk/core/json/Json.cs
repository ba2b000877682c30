using System.Text;

namespace Dediviro;

/// <summary>JSON text, property trees and objects, each from the others.</summary>
public static class Json
{
    public static string SerializeToString(object? value, bool prettyPrint = false) => Indent(JsonSerializer.Serialize(value), prettyPrint);

    public static PropertyTree SerializeToPropertyTree(object? value) => GetPropertyTreeFromJson(SerializeToString(value));

    /// <inheritdoc cref="JsonParser.ParseJsonToPropertyTree"/>
    public static PropertyTree GetPropertyTreeFromJson(string? text) => JsonParser.ParseJsonToPropertyTree(text, 0, out _);

    public static string GetJsonFromPropertyTree(PropertyTree tree, bool prettyPrint = false) =>
        Indent(JsonParser.GetJsonFromPropertyTree(tree), prettyPrint);

    /// <exception cref="InvalidJsonFormatException"/>
    public static object? DeserializeFromString(Type type, string? text) =>
        DeserializeFromPropertyTree(type, GetPropertyTreeFromJson(text));

    /// <exception cref="InvalidJsonFormatException"/>
    public static T? DeserializeFromString<T>(string? text) => DeserializeFromString(typeof(T), text) is T value ? value : default;

    public static object? DeserializeFromPropertyTree(Type type, PropertyTree tree) =>
        JsonDeserializer.DeserializeFromPropertyTree(type, tree);

    public static string Enquote(string text) => $"\"{text}\"";

    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var escaped = new StringBuilder(text.Length + 4);
        foreach (char character in text)
        {
            if (ShortEscape(character) is { } letter) escaped.Append('\\').Append(letter);
            else if (IsInvisible(character)) escaped.Append($"\\u{(int)character:x4}");
            else escaped.Append(character);
        }
        return escaped.ToString();
    }

    /// <summary>A text as a JSON string.</summary>
    internal static string Quote(string? text) => Enquote(Escape(text));

    static char? ShortEscape(char character) => character switch
    {
        '"' or '\\' => character,
        '\b' => 'b',
        '\t' => 't',
        '\n' => 'n',
        '\f' => 'f',
        '\r' => 'r',
        _ => null,
    };

    static bool IsInvisible(char character) => (int)character is <= 0x1F or (>= 0x7F and <= 0x9F) or 0xAD or (>= 0x600 and <= 0x604)
        or 0x70F or 0x17B4 or 0x17B5 or (>= 0x200C and <= 0x200F) or (>= 0x2028 and <= 0x202F) or (>= 0x2060 and <= 0x206F)
        or 0xFEFF or >= 0xFFF0;

    static string Indent(string json, bool prettyPrint) => prettyPrint ? JsonUtility.PrettyPrintJson(json) : json;
}
