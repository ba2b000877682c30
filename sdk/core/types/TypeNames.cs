using System.Reflection.Metadata;

namespace Dediviro;

/// <summary>Turns the name of a type into the type. No name can make it load an assembly.</summary>
static class TypeNames
{
    public static Type? Resolve(string name, bool includeFormerNames)
    {
        if (TypeRegistry.Current.ByFullName.TryGetValue(name, out var type)) return type;
        if (TypeName.TryParse(name, out var parsed)) return Resolve(parsed, includeFormerNames);
        if (name.Contains('`')) Log.ErrorFormat("'{0}' is not a valid generic arguments format.", name);
        return null;
    }

    static Type? Resolve(TypeName name, bool includeFormerNames)
    {
        if (name.IsSimple) return FindLoaded(name) ?? (includeFormerNames ? FindByFormerName(name) : null);
        try
        {
            if (name.IsConstructedGenericType) return ResolveGeneric(name, includeFormerNames);
            if (!name.IsArray || Resolve(name.GetElementType(), includeFormerNames) is not { } element) return null;
            return name.IsSZArray ? element.MakeArrayType() : element.MakeArrayType(name.GetArrayRank());
        }
        catch (Exception error) when (error is ArgumentException or InvalidOperationException or TypeLoadException)
        {
            Log.ErrorFormat("Invalid generic arguments format for type '{0}'. Passed arguments string was: '{1}'",
                name.Name, name.FullName);
            return null;
        }
    }

    static Type? ResolveGeneric(TypeName name, bool includeFormerNames)
    {
        List<Type> arguments = [];
        foreach (var argument in name.GetGenericArguments())
        {
            if (Resolve(argument, includeFormerNames) is not { } resolved)
            {
                Log.ErrorFormat("Unknown type '{0}' while resolving generic type.", argument.AssemblyQualifiedName);
                return null;
            }
            arguments.Add(resolved);
        }
        return Resolve(name.GetGenericTypeDefinition(), includeFormerNames)?.MakeGenericType([.. arguments]);
    }

    static Type? FindLoaded(TypeName name) => name.AssemblyName is { } wanted
        ? AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(loaded => loaded.GetName().Name == wanted.Name)?.GetType(name.FullName)
        : TypeRegistry.Current.ByFullName.GetValueOrDefault(name.FullName) ?? typeof(object).Assembly.GetType(name.FullName);

    /// <summary>A former name is recorded with or without its assembly, and without the count of its generic parameters.</summary>
    static Type? FindByFormerName(TypeName name)
    {
        var formerNames = TypeRegistry.Current.FormerTypeNamesMap;
        string baseName = name.FullName.Split('`')[0];
        string? current = formerNames.GetValueOrDefault($"{baseName}, {name.AssemblyName?.Name}")
            ?? formerNames.GetValueOrDefault(baseName);
        return current is null ? null : Resolve(current, includeFormerNames: false);
    }
}
