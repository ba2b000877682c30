namespace Dediviro;

/// <summary>Marks the interface of a service that fills a property of <see cref="Core"/>.</summary>
/// <param name="typeKey">The path in the configuration under which the implementation's full name may be given.</param>
/// <param name="defaultType">The implementation's full name when none is given there.</param>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class ServiceTypeKeyAttribute(string typeKey, string defaultType = "") : Attribute
{
    public string TypeKey => typeKey;
    public string DefaultType => defaultType;
}

/// <summary>Services that must exist, exactly once each, and start before this one. An empty list is not the same as none.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredServicesAttribute(params string[] typeNames) : Attribute
{
    public RequiredServicesAttribute() : this(typeNames: []) { }

    public RequiredServicesAttribute(params Type[] types) : this(types.FullNames()) { }

    public IReadOnlyList<string> RequiredServicesTypeNames => typeNames;
}

/// <summary>Services that, where they exist, start before this one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterServicesAttribute(params string[] typeNames) : Attribute
{
    public InitializeAfterServicesAttribute() : this(typeNames: []) { }

    public InitializeAfterServicesAttribute(params Type[] types) : this(types.FullNames()) { }

    public IReadOnlyList<string> ServicesTypeNames => typeNames;
}

/// <summary>The older form of <see cref="RequiredServicesAttribute"/>, read only when that is absent.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RequiredModulesAttribute(params string[] typeNames) : Attribute
{
    public RequiredModulesAttribute() : this(typeNames: []) { }

    public RequiredModulesAttribute(params Type[] types) : this(types.FullNames()) { }

    public IReadOnlyList<string> RequiredModulesTypeNames => typeNames;
}

/// <summary>The older form of <see cref="InitializeAfterServicesAttribute"/>, read only when that is absent.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class InitializeAfterModulesAttribute(params string[] typeNames) : Attribute
{
    public InitializeAfterModulesAttribute() : this(typeNames: []) { }

    public InitializeAfterModulesAttribute(params Type[] types) : this(types.FullNames()) { }

    public IReadOnlyList<string> ModulesTypeNames => typeNames;
}

file static class TypeLists
{
    public static string[] FullNames(this Type[] types) => Array.ConvertAll(types, type => type.FullName!);
}
