using System.Collections;
using System.Reflection;
using static Dediviro.Serialization.JsonSerializer;

namespace Dediviro.Serialization;

/// <summary>
/// Objects in the tree of an <see cref="IGenericDataProvider"/>. Each is a subtree with the name of its type, and either its
/// value as text or one subtree for each of its fields, items or keys.
/// </summary>
public static class GenericData
{
    /// <summary>Stores each field of an object under the field's name.</summary>
    public static void FillGenericDataForObject(IGenericDataProvider provider, object value, PropertyTree parentTree)
    {
        StoreFields(parentTree, value);
        provider.MarkDirty();
    }

    /// <summary>Makes a subtree stand for an object, in place of whatever it held.</summary>
    public static void SerializeToGenericObject(PropertyTree node, object value)
    {
        node.Properties.Clear();
        node.PropertyTrees.Clear();
        node.AddProperty(EncodedTypeKey, ReflectionUtility.GetStrippedName(value.GetType()));
        switch (value)
        {
            case var _ when JsonUtility.IsPlain(value.GetType()):
                node.AddProperty(EncodedValueKey, JsonValues.ObjectValueToString(value));
                break;
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary) Store(node, JsonValues.ObjectValueToString(entry.Key), entry.Value);
                break;
            case IEnumerable items:
                foreach (var (index, item) in items.Cast<object?>().Index())
                {
                    if (item is null) Log.Warning("Array element is null");
                    Store(node, $"{index}", item);
                }
                break;
            default:
                StoreFields(node, value);
                break;
        }
    }

    /// <summary>Writes the JSON of what the provider holds at the current path.</summary>
    internal static void SerializeGeneric(FieldInfo? field, JsonSerializationArgs args)
    {
        if (args.DataProvider is null) Log.ErrorFormat("Could not serialize generic data of the {0}", field?.Name);
        bool isStored = args.DataProvider?.GenericData.ContainsPropertyTreeKey(args.CurrentPath) == true;
        Write(isStored ? args.DataProvider!.GetGenericData(args.CurrentPath) : null, field?.FieldType, args);
    }

    static void StoreFields(PropertyTree node, object value)
    {
        foreach (var field in JsonUtility.GetSerializableFields(value.GetType()))
        {
            object? content = field.GetValue(value);
            if (content is null && ReflectionUtility.IsListOrArray(field.FieldType)) Log.Warning("Array is null");
            Store(node, field.Name, content);
        }
    }

    /// <summary>An empty subtree stands for no value.</summary>
    static void Store(PropertyTree parent, string key, object? value)
    {
        var node = parent.PropertyTrees[key] = new PropertyTree();
        if (value is not null) SerializeToGenericObject(node, value);
    }

    static void Write(PropertyTree? node, Type? declared, JsonSerializationArgs args)
    {
        string? typeName = node?.GetProperty(EncodedTypeKey)?.Value;
        var type = ReflectionUtility.GetTypeIncludingFormerNames(typeName) ?? declared ?? typeof(object);
        if (node is null or { Count: 0 })
            args.Builder.Append(JsonProperty.NullText);
        else if (node.GetProperty(EncodedValueKey) is { } plain)
            args.Builder.Append(PlainToJson(plain.Value, type));
        else if (ReflectionUtility.IsListOrArray(type))
            args.WriteAll('[', node.PropertyTrees.Values, item => Write(item, ReflectionUtility.GetArrayTypeElementType(type), args), ']');
        else
            WriteMembers(node, type, args);
    }

    static void WriteMembers(PropertyTree node, Type type, JsonSerializationArgs args)
    {
        bool isDictionary = ReflectionUtility.IsDictionary(type);
        var fields = JsonUtility.GetSerializableFields(type);
        args.WriteAll('{', node.Entries.Where(entry => entry.Tree is not null || !isDictionary), entry =>
        {
            args.Builder.Append(Json.Quote(entry.Key)).Append(':');
            var memberType = isDictionary ? type.GenericTypeArguments[^1] : fields.Find(field => field.Name == entry.Key)?.FieldType;
            if (entry.Tree is null) args.Builder.Append(Json.Quote(entry.Text));
            else Write(entry.Tree, memberType, args);
        }, '}');
    }

    static string PlainToJson(string text, Type type)
    {
        if (JsonValues.TryParseValueType(type, text, JsonObjectType.Number, out object? value)) return JsonValues.ToJson(value!);
        Log.ErrorFormat("Unable to serialize generic object object {0} of type {1}", text, type);
        return JsonProperty.NullText;
    }
}
