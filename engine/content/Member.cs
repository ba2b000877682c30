/*
 * Finds the public field or property that a content key names, and sets it by reflection.
 * ContentReader and PrefabBuilder get a Member from Of and later pass it a value through Set,
 * while InsistOnRequired checks the given names against a type's required members. Equality rests
 * on the wrapped MemberInfo, so "color" and "Color" can lead to one dictionary key.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mittenvale.Engine;

/// <summary>A public field or property that content may set.</summary>
readonly record struct Member(MemberInfo Info)
{
    const BindingFlags Settable = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public Type Type => Info is FieldInfo variable ? variable.FieldType : ((PropertyInfo)Info).PropertyType;

    public bool MakesObjects => Info.IsDefined(typeof(MakesObjectsAttribute));

    public bool IsOptionalObject =>
        !Info.IsDefined(typeof(RequiredMemberAttribute)) && (Type == typeof(SceneObject) || Type.IsAssignableTo(typeof(Component)));

    public bool IsAsset => ContentReader.Implements(Type, typeof(IAsset<>));

    public static Member Of(Type type, ContentNode name) => new(
        type.GetMember(name.Text, Settable)
            .FirstOrDefault(info => info is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true })
        ?? throw name.Error($"{type.Name} has no field '{name.Text}'"));

    public static void InsistOnRequired(Type type, IEnumerable<ContentNode.Entry> given, ContentNode place)
    {
        // Making an object by reflection does not enforce the required keyword, so it is enforced
        // here. Only the name counts, not its value.
        var unset = type.GetMembers(Settable)
            .Where(info => info is FieldInfo or PropertyInfo && info.IsDefined(typeof(RequiredMemberAttribute)))
            .FirstOrDefault(info => !given.Any(entry => entry.Key.Text.Equals(info.Name, StringComparison.OrdinalIgnoreCase)));
        if (unset is not null) throw place.Error($"{type.Name} needs '{unset.Name}'");
    }

    /// <summary>
    /// An exception from a property's setter arrives as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    public void Set(object target, object value)
    {
        if (Info is FieldInfo variable) variable.SetValue(target, value);
        else ((PropertyInfo)Info).SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
    }
}
