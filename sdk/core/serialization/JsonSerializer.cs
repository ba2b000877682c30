/*
 * Turns an object into JSON text by walking it recursively. The public Serialize sets up the args
 * for a top object, and the private one chooses a form for a value by its runtime type; the
 * methods for classes, arrays, collections and dictionaries call back into it for what they
 * contain. The output goes into the one StringBuilder in the args, which the copies made on the
 * way down share, so text must be appended in its final order.
 */
using System.Collections;
using System.Reflection;

namespace Dediviro.Serialization;

/// <summary>Writes objects as JSON, field by field. What cannot be written is logged and stands as null.</summary>
public static class JsonSerializer
{
    public const string EncodedTypeKey = "core_InstanceType";
    /// <summary>
    /// Sits beside the type name when a value is plain text and not an object, as
    /// LegacyGenericDataConverter writes it.
    /// </summary>
    public const string EncodedValueKey = "core_InstanceValue";

    /// <param name="key">Written before the value, with a colon, if given.</param>
    public static string Serialize(object? value, string? key = null, JsonSerializationArgs? args = null)
    {
        (value as ConfigNode)?.OnWillSerialize();
        // The copy starts a new path but keeps the caller's Builder, so text already in it is part
        // of the result: a second call with the same args returns the first text followed by the
        // second.
        args = (args ?? new()) with { CurrentPath = "", DataProvider = value as IGenericDataProvider };
        Serialize(value, string.IsNullOrEmpty(key) ? null : key, field: null, declared: null, args);
        return args.Builder.ToString();
    }

    /// <param name="declared">The type of the field or of the collection's items, which is all that a reader will know.</param>
    static void Serialize(object? value, string? key, FieldInfo? field, Type? declared, JsonSerializationArgs args)
    {
        if (key is not null) args.Builder.Append(Json.Quote(key)).Append(':');
        args = args.GoDeeper(field);
        // A marked field is handed over without a look at its value, and so is a null at any depth
        // below a top object with generic data. The step down comes before this, so that the path
        // already includes the field.
        if (field.Has<GenericObjectAttribute>() || (value is null && args.DataProvider is not null))
        {
            GenericData.SerializeGeneric(field, args);
            return;
        }

        // The order of the cases matters. nint and nuint are primitive, so IsPlain would accept
        // them if they were not refused first. Strings, dictionaries and arrays are also
        // IEnumerable, and would be written by that case if it came sooner.
        switch (value)
        {
            case null:
                args.Builder.Append(JsonProperty.NullText);
                break;
            case nint or nuint:
                Refuse(args, "Unable to parse object {0} of type {1} with key {2}", value, value.GetType(), key);
                break;
            case var _ when JsonUtility.IsPlain(value.GetType()):
                args.Builder.Append(JsonValues.ToJson(value, field.Has<SerializeToJsonAsStringAttribute>()));
                break;
            case PropertyTree or ICustomJsonSerialization:
                args.Builder.Append(Json.GetJsonFromPropertyTree((value as ICustomJsonSerialization)?.Serialize() ?? (PropertyTree)value));
                break;
            case IDictionary dictionary:
                SerializeDictionary(dictionary, args);
                break;
            case Array array:
                SerializeArray(array, [], args);
                break;
            case IEnumerable items when !value.GetType().Has<SerializeToJsonDirectlyAttribute>():
                SerializeIEnumerable(items, args);
                break;
            default:
                SerializeClass(value, ShouldEncodeInstanceType(field, declared, value.GetType()), args);
                break;
        }
    }

    static void SerializeClass(object value, bool encodesType, JsonSerializationArgs args)
    {
        var type = value.GetType();
        var pairs = JsonUtility.GetSerializableFields(type, args.DontSerializeFieldAttributesTypes)
            .Select(field => (Value: field.GetValue(value), Key: JsonUtility.JsonNameOf(field), Field: (FieldInfo?)field));
        // Prepended so that the type name leads the object. It has no field, and goes through
        // Serialize as an ordinary string.
        if (encodesType) pairs = pairs.Prepend((ReflectionUtility.GetStrippedName(type), EncodedTypeKey, null));
        args.WriteAll('{', pairs, pair => Serialize(pair.Value, pair.Key, pair.Field, pair.Field?.FieldType, args), '}');
    }

    /// <summary>
    /// An interface counts as abstract too. A Circle in a field declared as IShape gets its type
    /// name, while in a field declared as Circle it needs the attribute. A top object has neither
    /// field nor declared type, so its own class decides.
    /// </summary>
    static bool ShouldEncodeInstanceType(FieldInfo? field, Type? declared, Type actual) => declared is { IsAbstract: true }
        || actual.Has<EncodeInstanceTypeToJsonAttribute>() || field.Has<EncodeInstanceTypeToJsonAttribute>();

    /// <summary>Writes the part of an array that begins with these indices.</summary>
    static void SerializeArray(Array array, int[] indices, JsonSerializationArgs args)
    {
        // An array without elements ends here as [], whatever its shape: new int[3, 0] gives []
        // and not [[],[],[]].
        int length = array.Length == 0 ? 0 : array.GetLength(indices.Length);
        args.WriteAll('[', Enumerable.Range(0, length), index =>
        {
            int[] deeper = [.. indices, index];
            // Recurses until there is one index for each dimension, so a 2 by 2 array of 1 to 4
            // becomes [[1,2],[3,4]].
            if (deeper.Length < array.Rank) SerializeArray(array, deeper, args.GoDeeper($"{index}"));
            else SerializeItem(array.GetValue(deeper), index, array.GetType(), args);
        }, ']');
    }

    static void SerializeIEnumerable(IEnumerable items, JsonSerializationArgs args) =>
        args.WriteAll('[', items.Cast<object?>().Index(), entry => SerializeItem(entry.Item, entry.Index, items.GetType(), args), ']');

    static void SerializeItem(object? item, int index, Type collection, JsonSerializationArgs args)
    {
        // An array has an element type; a List<T> has none, and its first generic argument is
        // taken. With neither, the declared type is null and only an attribute can ask for the
        // type name.
        var itemType = collection.GetElementType() ?? collection.GenericTypeArguments.FirstOrDefault();
        Serialize(item, key: null, field: null, itemType, args.GoDeeper($"{index}"));
    }

    static void SerializeDictionary(IDictionary dictionary, JsonSerializationArgs args)
    {
        // Judged by the runtime type's own arguments, so a class that derives from
        // Dictionary<string, int> without type parameters is refused as non-generic.
        switch (dictionary.GetType().GenericTypeArguments)
        {
            case []:
                Refuse(args, "Can't serialize non-generic dictionary");
                break;
            case not [_, _]:
                Refuse(args, "Can't serialize dictionary of different number of args than 2!");
                break;
            case [var keyType, _] when !JsonUtility.IsKeyType(keyType):
                Refuse(args, "Type {0} can't be used as a key in serialized dictionary!", keyType.Name);
                break;
            case [_, var valueType]:
                // Keys become text as values do, except that an enum key is its name: the char 'A'
                // becomes "65".
                var pairs = dictionary.Keys.Cast<object>()
                    .Select(key => (Key: JsonValues.ObjectValueToString(key), Value: dictionary[key]));
                args.WriteAll('{', pairs, pair => Serialize(pair.Value, pair.Key, field: null, valueType, args.GoDeeper(pair.Key)), '}');
                break;
        }
    }

    /// <summary>
    /// A key or a comma may already be in the builder, so something must follow it to keep the JSON
    /// well formed.
    /// </summary>
    static void Refuse(JsonSerializationArgs args, string format, params ReadOnlySpan<object?> details)
    {
        Log.ErrorFormat(format, details);
        args.Builder.Append(JsonProperty.NullText);
    }
}
