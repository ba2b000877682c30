using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Dediviro;

/// <summary>Finds types by name or by what they implement, among those that <see cref="CoreSdk"/> was given, and makes them.</summary>
public static partial class ReflectionUtility
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static IEnumerable<Type> GetAllTypes() => TypeRegistry.Current.ByFullName.Values;

    public static string StripAssemblyFullyQualifiedTypeName(string typeName) => AssemblyDetails().Replace(typeName, "");

    /// <summary>The full name, a comma, a blank and the assembly's simple name.</summary>
    public static string GetStrippedName(Type type) => StripAssemblyFullyQualifiedTypeName(type.AssemblyQualifiedName!);

    public static Type? GetType(string fullName) => TypeNames.Resolve(fullName, includeFormerNames: false);

    public static bool TryGetType(string fullName, [NotNullWhen(true)] out Type? type) => (type = GetType(fullName)) is not null;

    public static Type? GetTypeIncludingFormerNames(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName)) return null;
        var type = TypeNames.Resolve(typeName, includeFormerNames: true);
        if (type is null && typeName.EndsWith("]]", StringComparison.Ordinal))
        {
            Exceptions.Throw(new ArgumentException(
                $"Invalid type name exception for type '{typeName}'. Generic types names are required to have assembly name specified"));
        }
        return type;
    }

    /// <summary>
    /// The class that a name from outside stands for, provided that it is this system's own, can be made and fits the wanted
    /// type. Every name from a configuration, a file or a server goes through here before anything is constructed.
    /// </summary>
    public static Type? FindOwnType(string? typeName, Type wanted) =>
        !string.IsNullOrEmpty(typeName) && TypeNames.Resolve(typeName, includeFormerNames: true) is { } type
        && TypeRegistry.Current.Owns(type) && type.IsAssignableTo(wanted) && CanCreate(type)
            ? type
            : null;

    public static void AddFormerTypeName(Type type, string previousName) => AddFormerTypeName(type.AssemblyQualifiedName!, previousName);

    public static void AddFormerTypeName(string currentName, string previousName) =>
        TypeRegistry.Current.FormerTypeNamesMap[previousName] = StripAssemblyFullyQualifiedTypeName(currentName);

    [return: NotNullIfNotNull(nameof(type))]
    public static object? CreateInstance(Type? type, params object?[] args) =>
        type is null ? null : Activator.CreateInstance(type, AnyInstance | BindingFlags.DoNotWrapExceptions, null, args, null);

    /// <summary>None, unless <see cref="FindOwnType"/> accepts the name.</summary>
    public static T? CreateInstance<T>(string? typeName) where T : class => (T?)CreateInstance(FindOwnType(typeName, typeof(T)));

    /// <summary>A new instance of each class that is a <typeparamref name="T"/>, made as the sequence is read.</summary>
    public static IEnumerable<T> CreateImplementations<T>() => GetInheritingTypes(typeof(T)).Select(type => (T)CreateInstance(type));

    /// <param name="includeInterfaces">An interface counts as abstract as well.</param>
    /// <param name="assembly">Where to look in place of the system's own types.</param>
    public static List<Type> GetInheritingTypes(
        Type baseType,
        bool includeAbstract = false,
        bool includeInterfaces = false,
        Assembly? assembly = null,
        IReadOnlyList<Type>? excludingDerivingFrom = null,
        bool includeBaseType = false) =>
    [
        .. from type in assembly?.GetTypes() ?? GetAllTypes()
           where type == baseType ? includeBaseType : InheritsOrImplements(type, baseType)
           where (includeAbstract || !type.IsAbstract) && (includeInterfaces || !type.IsInterface)
           where excludingDerivingFrom?.Any(excluded => InheritsOrImplements(type, excluded)) != true
           select type,
    ];

    public static bool InheritsOrImplements(Type type, Type baseType) => baseType.IsGenericTypeDefinition
        ? Ancestry(type).Any(ancestor => ancestor.IsGenericType && ancestor.GetGenericTypeDefinition() == baseType)
        : type.IsAssignableTo(baseType);

    /// <summary>The instance fields of a class, and then those of each of its bases.</summary>
    public static IEnumerable<FieldInfo> GetAllFieldsForType(Type? type) =>
        Ancestry(type).SelectMany(ancestor => ancestor.GetFields(AnyInstance | BindingFlags.DeclaredOnly));

    public static bool IsListOrArray(Type type) => type.IsArray || (type.IsGenericType && type.IsAssignableTo(typeof(IList)));

    public static bool IsDictionary(Type type) => type.IsGenericType && type.IsAssignableTo(typeof(IDictionary));

    public static Type GetArrayTypeElementType(Type type) => IsListOrArray(type)
        ? type.GetElementType() ?? type.GenericTypeArguments[0]
        : throw new ArgumentException("Give type is not an array type", nameof(type));

    public static object? GetDefaultValue(Type? type)
    {
        if (type is not { IsValueType: true } || type == typeof(void)) return null;
        if (type.ContainsGenericParameters) throw Refuse("contains generic parameters");
        if (!type.IsVisible) throw Refuse("is not a publicly-visible type");
        try
        {
            return Activator.CreateInstance(type);
        }
        catch (Exception error) when (error is TargetInvocationException or NotSupportedException)
        {
            throw new ArgumentException("The Activator.CreateInstance method could not create a default instance of the supplied value "
                + $"type <{type}> (Inner Exception message: \"{error.Message}\")", error);
        }

        ArgumentException Refuse(string reason) =>
            new($"The supplied value type <{type}> {reason}, so the default value cannot be retrieved");
    }

    /// <summary>Whether an instance can be made without arguments.</summary>
    internal static bool CanCreate(Type type) => type is { IsAbstract: false, ContainsGenericParameters: false, IsByRefLike: false }
        && (type.IsValueType || type.GetConstructor(AnyInstance, Type.EmptyTypes) is not null);

    static IEnumerable<Type> Ancestry(Type? type)
    {
        for (; type is not null; type = type.BaseType) yield return type;
    }

    [GeneratedRegex(@", ((Culture|PublicKeyToken)=\w*)|(, Version=\d+.\d+.\d+.\d+)")]
    private static partial Regex AssemblyDetails();
}
