using System.Text;

namespace Dediviro.Serialization;

/// <summary>From JSON text to a property tree and back.</summary>
public static class JsonParser
{
    /// <summary>Forgiving: it reads the first container, and of a text that is cut off it keeps what was complete.</summary>
    /// <exception cref="InvalidJsonFormatException"/>
    public static PropertyTree ParseJsonToPropertyTree(string? text, int startIndex, out int endIndex)
    {
        var reader = new JsonReader(text ?? "", startIndex);
        var tree = reader.Read();
        endIndex = reader.Index;
        return tree;
    }

    /// <summary>For text that must be taken whole or not at all: one closed container, with no key given twice.</summary>
    /// <exception cref="InvalidJsonFormatException"/>
    public static PropertyTree ParseWholeDocument(string text) => new JsonReader(text, 0) { WantsWholeDocument = true }.Read();

    public static string GetJsonFromPropertyTree(PropertyTree tree) => Write(tree, new StringBuilder()).ToString();

    static StringBuilder Write(PropertyTree tree, StringBuilder json)
    {
        json.Append(tree.HasSequentialLayout ? '[' : '{');
        foreach (var (position, entry) in tree.Entries.Index())
        {
            if (position > 0) json.Append(',');
            if (!tree.HasSequentialLayout) json.Append(Json.Quote(entry.Key)).Append(':');
            if (entry.Tree is { } subtree) Write(subtree, json);
            else json.Append(IsBare(entry.Property) ? entry.Text : Json.Quote(entry.Text));
        }
        return json.Append(tree.HasSequentialLayout ? ']' : '}');
    }

    /// <summary>A patch changes a property's text and not its kind, so what was a number may now need quotes.</summary>
    static bool IsBare(SmartProperty<string>? property) =>
        property is JsonProperty { EnquoteValue: false } && JsonProperty.KindOfBare(property.Value) is not null;
}
