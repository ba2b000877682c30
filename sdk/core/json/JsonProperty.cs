namespace Dediviro.Serialization;

public enum JsonObjectType { String, Object, Number, Boolean, Array, Null }

/// <summary>A property that remembers what kind of JSON value it was read from.</summary>
public sealed class JsonProperty(string text, JsonObjectType objectType = JsonObjectType.String) : SmartProperty<string>(text)
{
    public const string NullText = "null";

    public JsonObjectType ObjectType => objectType;

    public bool EnquoteValue { get; set; } = objectType == JsonObjectType.String;

    public static JsonProperty Null() => new(NullText, JsonObjectType.Null);

    /// <summary>What kind of value a text is when it stands without quotes, if it may do so.</summary>
    internal static JsonObjectType? KindOfBare(string? text) => text switch
    {
        "true" or "false" => JsonObjectType.Boolean,
        NullText => JsonObjectType.Null,
        _ => JsonUtility.IsValidJsonNumber(text) ? JsonObjectType.Number : null,
    };
}

public sealed class InvalidJsonFormatException(string? message = null, Exception? inner = null) : Exception(message, inner);
