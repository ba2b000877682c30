/*
 * Converts single values to text and back, in the invariant culture so that the result does not
 * depend on the machine's settings. ToJson and ObjectValueToString serve the writer, the second
 * also for dictionary keys. In the other direction GetSerializedValue relies on TryParseValueType,
 * which picks a parser by the target type; the parsers report failure as null.
 */
using System.Globalization;

namespace Dediviro.Serialization;

/// <summary>Single values as text and back.</summary>
static class JsonValues
{
    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static string ToJson(object value, bool asString = false)
    {
        // An enum is written as its number, unless the field or the enum type asks for a string;
        // then the name is written in quotes.
        if (value is Enum choice && !asString && !choice.GetType().Has<SerializeToJsonAsStringAttribute>()) return choice.ToString("D");
        string text = ObjectValueToString(value);

        // JSON has no bare form for a number that is infinite or not a number.
        return asString || value is string or Enum || JsonProperty.KindOfBare(text) is null ? Json.Quote(text) : text;
    }

    /// <summary>
    /// Floats keep up to 7 significant digits and doubles up to 15, so the double sum 0.1 + 0.2 is
    /// written as 0.3. A DateTime is cut to whole seconds and carries no offset.
    /// </summary>
    public static string ObjectValueToString(object? value) => value switch
    {
        null => JsonProperty.NullText,
        bool flag => flag ? "true" : "false",
        char character => $"{(int)character}",
        float number => number.ToString("G7", Invariant),
        double number => number.ToString("G15", Invariant),
        DateTime moment => moment.ToString("s", Invariant),
        TimeSpan span => span.ToString("c", Invariant),
        _ => Convert.ToString(value, Invariant) ?? "",
    };

    /// <summary>A text that does not fit the type is logged, and gives the fallback.</summary>
    public static object? GetSerializedValue(Type type, string text, string name, JsonObjectType kind, object? fallback)
    {
        if (TryParseValueType(type, text, kind, out object? value)) return value;
        Log.ErrorFormat("Can't parse and match type for field: {0} with value '{1}'", name, text);
        return fallback;
    }

    /// <summary>None, 0 or false.</summary>
    public static object? EmptyValue(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    public static bool TryParseValueType(Type type, string text, JsonObjectType kind, out object? value)
    {
        // The kind separates a bare null from the quoted string "null", which stays a text. This
        // must precede the unwrapping of Nullable below: null for an int? gives null, but for an
        // int it gives 0.
        if (kind == JsonObjectType.Null && text == JsonProperty.NullText)
        {
            value = EmptyValue(type);
            return true;
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        // Enums are tested first because their type code is that of the underlying integer, which
        // would not accept a name. For a char the kind decides: the string "7" is the character 7,
        // while the number 65 is the code of 'A'.
        value = Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => ParseEnum(type, text),
            _ when type == typeof(TimeSpan) => Parse<TimeSpan>(text),
            TypeCode.DateTime => Parse<DateTime>(text),
            TypeCode.Boolean => Parse<bool>(text),
            TypeCode.Char when text.Length == 1 && kind != JsonObjectType.Number => text[0],
            TypeCode.Char => (char?)Parse<ushort>(text),
            TypeCode.Byte => Parse<byte>(text),
            TypeCode.SByte => Parse<sbyte>(text),
            TypeCode.Int16 => Parse<short>(text),
            TypeCode.UInt16 => Parse<ushort>(text),
            TypeCode.Int32 => Parse<int>(text),
            TypeCode.UInt32 => Parse<uint>(text),
            TypeCode.Int64 => Parse<long>(text),
            TypeCode.UInt64 => Parse<ulong>(text),
            TypeCode.Single => ParseFraction<float>(text),
            TypeCode.Double => ParseFraction<double>(text),
            TypeCode.Decimal => ParseFraction<decimal>(text),
            _ => type.IsInstanceOfType(text) ? text : null,
        };
        return value is not null;
    }

    static T? Parse<T>(string text) where T : struct, IParsable<T> => T.TryParse(text, Invariant, out var value) ? value : null;

    /// <summary>
    /// NumberStyles.Any is needed for exponents in a decimal, such as 1E-5, which its default style
    /// rejects.
    /// </summary>
    static T? ParseFraction<T>(string text) where T : struct, INumberBase<T> =>
        T.TryParse(text, NumberStyles.Any, Invariant, out var value) ? value : null;

    /// <summary>
    /// A number is tried first and need not belong to a defined member. A name must match one
    /// member exactly, including case.
    /// </summary>
    static object? ParseEnum(Type type, string text) =>
        Parse<int>(text) is { } number ? Enum.ToObject(type, number) : Enum.IsDefined(type, text) ? Enum.Parse(type, text) : null;
}
