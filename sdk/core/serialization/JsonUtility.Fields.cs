/*
 * Decides which fields take part in serialization and how types are classed. GetSerializableFields
 * is the filter through which JsonSerializer reads an object, while
 * GetSerializationSupportForField sorts a field by what can hold its value. IsPlain and IsKeyType
 * steer the writer's choice of form and its check on dictionary keys.
 */
using System.Reflection;

namespace Dediviro.Serialization;

/// <summary>Where the value of a field can be kept.</summary>
public enum SerializationSupport { Engine, CoreGeneric, None }

public static partial class JsonUtility
{
    /// <summary>
    /// The decimal entry matters to IsPlain: the others are primitives, which IsKeyType accepts
    /// already, but without this list a decimal would be written as an object with fields.
    /// </summary>
    public static readonly IReadOnlyList<Type> NumberTypes =
    [
        typeof(byte), typeof(sbyte), typeof(decimal), typeof(double), typeof(float), typeof(int), typeof(uint), typeof(long),
        typeof(ulong), typeof(short), typeof(ushort),
    ];

    public static readonly IReadOnlyList<Type> EngineSerializedBuiltInTypes = [typeof(Curve), typeof(Color)];

    /// <summary>
    /// DontSerializeToJson and the ignored attributes win over everything else. SerializeToJson
    /// lets in a private field, and also a public one marked NonSerialized.
    /// </summary>
    public static List<FieldInfo> GetSerializableFields(Type type, IReadOnlyList<Type>? ignoreFieldAttributesTypes = null) =>
    [
        .. from field in ReflectionUtility.GetAllFieldsForType(type)
           where !IsNotSerializable(field.FieldType) && !field.Has<DontSerializeToJsonAttribute>()
           where field.Has<SerializeToJsonAttribute>() || (field.IsPublic && !field.Has<NonSerializedAttribute>())
           where ignoreFieldAttributesTypes?.Any(field.IsDefined) != true
           select field,
    ];

    /// <summary>The fields that only JSON can keep.</summary>
    public static List<FieldInfo> GetCorePropertySourceFieldsForType(Type type) =>
        GetSerializableFields(type).FindAll(field => GetSerializationSupportForField(field) == SerializationSupport.None);

    /// <summary>
    /// The first match wins: int[] is Engine, long is CoreGeneric, and int[,] is None.
    /// </summary>
    public static SerializationSupport GetSerializationSupportForField(FieldInfo field) => field.FieldType switch
    {
        var type when IsEngineYamlSerializable(type) => SerializationSupport.Engine,
        var type when IsNotSerializable(type) || (type.IsArray && !type.IsSZArray) => SerializationSupport.None,
        _ => SerializationSupport.CoreGeneric,
    };

    public static bool IsNotSerializable(Type type) => type.IsAssignableTo(typeof(Delegate));

    /// <summary>Whether the engine's content files can hold a value of this type.</summary>
    public static bool IsEngineYamlSerializable(Type type) => ReflectionUtility.IsListOrArray(type)
        ? (type.IsSZArray || !type.IsArray) && IsEngineYamlSerializable(ReflectionUtility.GetArrayTypeElementType(type))
        : type.IsEnum || type == typeof(string) || type == typeof(int) || type == typeof(float) || type == typeof(bool)
            || EngineSerializedBuiltInTypes.Contains(type);

    /// <summary>Whether a value of this type is a single JSON value, and no container.</summary>
    internal static bool IsPlain(Type type) =>
        IsKeyType(type) || NumberTypes.Contains(type) || type == typeof(DateTime) || type == typeof(TimeSpan);

    /// <summary>
    /// Narrower than IsPlain: a decimal, DateTime or TimeSpan can be a value but not a key.
    /// </summary>
    internal static bool IsKeyType(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    internal static string JsonNameOf(FieldInfo field) => field.GetCustomAttribute<SerializeToJsonAsAttribute>()?.Alias ?? field.Name;

    /// <summary>
    /// A null member gives false, so callers can ask about list items and top objects, which have
    /// no field.
    /// </summary>
    internal static bool Has<TAttribute>(this MemberInfo? member) where TAttribute : Attribute =>
        member?.IsDefined(typeof(TAttribute), inherit: true) == true;
}
