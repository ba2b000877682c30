using System.Collections;
using System.Reflection;
using System.Runtime.Serialization;

namespace Dediviro.Serialization;

/// <summary>What one read remembers.</summary>
public sealed class DeserializationArgs
{
    readonly Dictionary<Type, List<FieldInfo>> fieldCache = [];

    /// <summary>The field of that name, or else the one with that alias.</summary>
    internal FieldInfo? GetFieldForKey(string key, Type type)
    {
        if (!fieldCache.TryGetValue(type, out var fields)) fieldCache[type] = fields = JsonUtility.GetSerializableFields(type);
        return fields.Find(field => field.Name == key) ?? fields.Find(field => JsonUtility.JsonNameOf(field) == key);
    }
}

/// <summary>Makes objects from property trees. A value that does not fit its place is logged, and the rest is still read.</summary>
public static class JsonDeserializer
{
    public static object? DeserializeFromPropertyTree(Type? type, PropertyTree? propertyTree, DeserializationArgs? args = null)
    {
        if (propertyTree is null) return Refuse("Property tree cannot be null", nameof(propertyTree));
        if (type is not null) type = Nullable.GetUnderlyingType(type) ?? type;
        type = EncodedType(propertyTree, type ?? typeof(object)) ?? type;
        if (type is null) return Refuse("Type cannot be null when deserializing object", nameof(type));
        if (type == typeof(PropertyTree)) return propertyTree;
        if (type == typeof(object)) type = propertyTree.HasSequentialLayout ? typeof(object[]) : typeof(Dictionary<string, object>);

        args ??= new DeserializationArgs();
        if (type.IsAssignableTo(typeof(Array))) return DeserializeArrayFromPropertyTree(type, propertyTree, args);
        if (!JsonUtility.IsPlain(type) && ReflectionUtility.CanCreate(type))
            return Fill(ReflectionUtility.CreateInstance(type), propertyTree, args);

        Log.ErrorFormat("Can't deserialize as object of type {0}", type);
        return null;
    }

    /// <summary>The value of an item of a collection.</summary>
    internal static object? Read(Type type, TreeEntry entry, string name, DeserializationArgs args) => entry.Tree is { } tree
        ? DeserializeFromPropertyTree(type, tree, args) ?? JsonValues.EmptyValue(type)
        : JsonValues.GetSerializedValue(type, entry.Text, name, entry.Kind, JsonValues.EmptyValue(type));

    internal static void SetField(object target, FieldInfo field, TreeEntry entry, DeserializationArgs args)
    {
        if (entry.Tree is null) ParseAndSetFieldValue(field, target, entry.Text, entry.Kind);
        else if (DeserializeFromPropertyTree(field.FieldType, entry.Tree, args) is { } value) field.SetValue(target, value);
    }

    internal static object? ReadKey(Type keyType, string key) =>
        JsonValues.GetSerializedValue(keyType, key, "key", JsonObjectType.String, fallback: null);

    static Type? EncodedType(PropertyTree tree, Type wanted)
    {
        if (tree.GetProperty(JsonSerializer.EncodedTypeKey)?.Value is not { Length: > 0 } name) return null;
        var type = ReflectionUtility.FindOwnType(name, wanted);
        if (type is null && wanted != typeof(PropertyTree))
            Log.WarningFormat("'{0}' is no known kind of {1} and is ignored.", name, wanted);
        return type;
    }

    static object Fill(object target, PropertyTree tree, DeserializationArgs args)
    {
        var type = target.GetType();
        switch (target, type.GenericTypeArguments)
        {
            case (ICustomJsonSerialization custom, _):
                custom.Deserialize(tree);
                return target;
            case (IList list, [var itemType, ..]) when !type.Has<SerializeToJsonDirectlyAttribute>():
                foreach (var entry in tree.Entries) list.Add(Read(itemType, entry, $"array[{list.Count}]", args));
                break;
            case (IDictionary dictionary, [var keyType, var valueType]):
                foreach (var entry in tree.Entries)
                    if (ReadKey(keyType, entry.Key) is { } key) dictionary[key] = Read(valueType, entry, "value", args);
                break;
            default:
                foreach (var entry in tree.Entries)
                    if (args.GetFieldForKey(entry.Key, type) is { } field) SetField(target, field, entry, args);
                break;
        }
        (target as IDeserializationCallback)?.OnDeserialization(null);
        return target;
    }

    /// <summary>A text that does not fit empties a number, a bool, a character or a time, and leaves any other field as it was.</summary>
    static void ParseAndSetFieldValue(FieldInfo field, object target, string text, JsonObjectType kind)
    {
        var type = field.FieldType;
        object? empty = JsonValues.EmptyValue(type);
        object? fallback = JsonUtility.IsPlain(type) && !type.IsEnum ? empty : field.GetValue(target);
        object? value = text == JsonProperty.NullText ? empty : JsonValues.GetSerializedValue(type, text, field.Name, kind, fallback);
        field.SetValue(target, value);
    }

    static Array? DeserializeArrayFromPropertyTree(Type type, PropertyTree tree, DeserializationArgs args)
    {
        if (type.GetElementType() is not { } elementType)
        {
            Log.WarningFormat("Could not fetch array element type from array of type {0}", type);
            return null;
        }

        int[] lengths = new int[type.GetArrayRank()];
        var first = tree;
        for (int dimension = 0; dimension < lengths.Length && first is not null; dimension++)
            (lengths[dimension], first) = (first.Count, first.PropertyTrees.Values.FirstOrDefault());

        var array = Array.CreateInstance(elementType, lengths);
        FillFrom(tree, []);
        return array;

        void FillFrom(PropertyTree level, int[] indices)
        {
            foreach (var entry in level.Entries)
            {
                if (entry.Index is not { } index || index >= lengths[indices.Length]) continue;
                if (indices.Length + 1 == lengths.Length) array.SetValue(Read(elementType, entry, "", args), [.. indices, index]);
                else if (entry.Tree is { } row) FillFrom(row, [.. indices, index]);
            }
        }
    }

    static object? Refuse(string problem, string parameter)
    {
        Exceptions.Throw(new ArgumentException(problem, parameter));
        return null;
    }
}
