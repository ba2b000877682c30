using System.Collections;
using System.Reflection;

namespace Mittenvale.Engine;

/// <summary>
/// Turns content nodes into values: numbers, texts, enums, vectors, lists, maps, assets, plain classes by their members, and,
/// inside a prefab, the objects, components and handlers that it names.
/// </summary>
/// <param name="scope">The object whose part of a prefab is being read.</param>
public sealed class ContentReader(ContentLibrary content, SceneObject? scope = null)
{
    public ContentLibrary Content => content;

    /// <summary>The object from which names are looked up, when a prefab is being read.</summary>
    public SceneObject? Scope => scope;

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node);

    /// <summary>Reads the value under a key of a map, or gives the fallback when there is none.</summary>
    public T Read<T>(ContentNode map, string key, T fallback) => map[key] is { } node ? Read<T>(node) : fallback;

    /// <summary>Three angles, or a single one, which turns about y.</summary>
    public Vector3 ReadAngles(ContentNode node) => node.IsText ? Vector3.UnitY * node.Number : Read<Vector3>(node);

    /// <summary>Sets the public members that a map names, in any case of letters, and insists on the required ones.</summary>
    public T Fill<T>(T target, ContentNode map) where T : class
    {
        foreach (var entry in map.Entries) Set(target, entry);
        Member.InsistOnRequired(target.GetType(), map.Entries, map);
        return target;
    }

    internal void Set(object target, ContentNode.Entry entry)
    {
        var member = Member.Of(target.GetType(), entry.Key);
        // An optional object given no name is left out, so that a prefab's parameter may leave it to those that use it.
        if (entry.Value is { IsText: true, Text: "" } && member.IsOptionalObject) return;
        member.Set(target, Read(member.Type, entry.Value));
    }

    internal object Read(Type type, ContentNode node)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (ReadPlain(type, node) is { } plain) return plain;
        if (type == typeof(SceneObject)) return References.FindObject(ScopeFor(node), node);
        if (type.IsAssignableTo(typeof(Component))) return References.FindComponent(ScopeFor(node), node, type);
        if (type == typeof(Action)) return References.FindHandler(ScopeFor(node), node, this);
        if (Implements(type, typeof(IContentValue<>))) return CallFor(type, nameof(ReadOwnWay), node);
        if (Implements(type, typeof(IAsset<>)) && node.IsText) return CallFor(type, nameof(ReadAsset), node);
        if (type.IsAssignableTo(typeof(IEnumerable))) return ReadCollection(type, node);
        if (type.IsInterface) return References.FindComponent(ScopeFor(node), node, type);
        return Fill(Activator.CreateInstance(type)!, node);
    }

    static object? ReadPlain(Type type, ContentNode node)
    {
        if (type == typeof(ContentNode)) return node;
        if (type == typeof(string)) return node.Text;
        if (type == typeof(float)) return node.Number;
        if (type == typeof(int)) return int.TryParse(node.Text, out int whole) ? whole : throw Refuse("a whole number");
        if (type == typeof(bool)) return bool.TryParse(node.Text, out bool flag) ? flag : throw Refuse("true or false");
        if (type == typeof(Vector2)) return new Vector2(Numbers(node, 2));
        if (type == typeof(Vector3)) return new Vector3(Numbers(node, 3));
        if (type == typeof(Vector4)) return new Vector4(Numbers(node, 4));
        if (!type.IsEnum) return null;

        return Enum.TryParse(type, node.Text.Replace("-", ""), ignoreCase: true, out object? choice) && Enum.IsDefined(type, choice)
            ? choice
            : throw Refuse($"one of {string.Join(", ", Enum.GetNames(type))}");

        ContentException Refuse(string expected) => node.Error($"'{node.Text}' is not {expected}");
    }

    /// <summary>A single number stands for all of them.</summary>
    static float[] Numbers(ContentNode node, int count)
    {
        if (node.IsText) return [.. Enumerable.Repeat(node.Number, count)];
        return node.Items.Count == count ? [.. node.Items.Select(item => item.Number)] : throw node.Error($"expected {count} numbers here");
    }

    object ReadCollection(Type type, ContentNode node)
    {
        if (type.GenericTypeArguments is [var keyType, var valueType])
        {
            var map = (IDictionary)Activator.CreateInstance(typeof(Dictionary<,>).MakeGenericType(keyType, valueType))!;
            foreach (var (key, value) in node.Entries) map[Read(keyType, key)] = Read(valueType, value);
            return map;
        }

        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        var items = Array.CreateInstance(itemType, node.Items.Count);
        for (int i = 0; i < items.Length; i++) items.SetValue(Read(itemType, node.Items[i]), i);
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items])!;
    }

    SceneObject ScopeFor(ContentNode node) => scope ?? throw node.Error("objects can be named only inside a prefab");

    internal static bool Implements(Type type, Type contract) => type.GetInterfaces()
        .Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == contract && face.GenericTypeArguments[0] == type);

    object CallFor(Type type, string method, ContentNode node) => typeof(ContentReader)
        .GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic)!.MakeGenericMethod(type)
        .Invoke(this, BindingFlags.DoNotWrapExceptions, null, [node], null)!;

    T ReadOwnWay<T>(ContentNode node) where T : IContentValue<T> => T.Read(node, this);

    T ReadAsset<T>(ContentNode node) where T : class, IAsset<T> => content.Load<T>(node);
}
