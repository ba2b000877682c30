using System.Globalization;

namespace Dediviro;

/// <summary>What a level of a <see cref="PropertyTree"/> holds under a key: either a property or a subtree.</summary>
public readonly record struct TreeEntry(string Key, SmartProperty<string>? Property, PropertyTree? Tree)
{
    public string Text => Property?.Value ?? "";

    public JsonObjectType Kind => (Property as JsonProperty)?.ObjectType ?? JsonObjectType.String;

    /// <summary>The key as a position in an array, if it is one.</summary>
    public int? Index => int.TryParse(Key, NumberStyles.None, CultureInfo.InvariantCulture, out int index) ? index : null;
}
