using System.Collections.Concurrent;
using System.Reflection;

namespace Dediviro;

/// <summary>The types that count as this system's own in a run: those that discovery sees and that outside text may name.</summary>
sealed class TypeRegistry(IEnumerable<Type> types)
{
    public TypeRegistry() : this(typeof(TypeRegistry).Assembly.GetTypes()) { }

    public static TypeRegistry Current => Run.Current.State<TypeRegistry>();

    /// <summary>In the order given, without the compiler's own classes. Of two types with one full name, the first counts.</summary>
    public OrderedDictionary<string, Type> ByFullName => field ??= Index(types);

    /// <summary>From an earlier name to the current one, with its assembly.</summary>
    public ConcurrentDictionary<string, string> FormerTypeNamesMap => field ??= new(
        from type in ByFullName.Values
        from former in type.GetCustomAttributes<FormerlyKnownAsAttribute>(inherit: false)
        select KeyValuePair.Create(former.PreviousName, ReflectionUtility.GetStrippedName(type)));

    /// <summary>A generic type counts only if its arguments could not bring a stranger in.</summary>
    public bool Owns(Type type) => type.IsConstructedGenericType
        ? Owns(type.GetGenericTypeDefinition()) && type.GenericTypeArguments.All(part => JsonUtility.IsPlain(part) || Owns(part))
        : type.FullName is { } name && ByFullName.GetValueOrDefault(name) == type;

    static OrderedDictionary<string, Type> Index(IEnumerable<Type> types)
    {
        OrderedDictionary<string, Type> index = [];
        foreach (var type in types)
            if (type.FullName is { } name && !name.Contains('<')) index.TryAdd(name, type);
        return index;
    }
}

/// <summary>An earlier full name of a type, by which a configuration or a stored file may still call it.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = true, Inherited = false)]
public sealed class FormerlyKnownAsAttribute(string previousName) : Attribute
{
    public string PreviousName => previousName;
}
