namespace Dediviro.Config;

/// <summary>
/// All of the SDK's settings. It hands out one typed object for each key, and keeps that up to date for as long as somebody
/// holds it.
/// </summary>
public sealed class Config : PropertyTree
{
    readonly Dictionary<PropertyTree, WeakReference> deserializedObjectsReferences = [];
    readonly Dictionary<string, WeakReference> defaultObjectsReferences = [];

    /// <param name="content">Its entries are taken over, not copied.</param>
    public Config(PropertyTree content) => (Properties, PropertyTrees) = (content.Properties, content.PropertyTrees);

    /// <summary>A node, from the key that it calls its own.</summary>
    public T Read<T>() where T : ConfigNode, new() => GetDeserializedPropertyTree<T>(new T().Key);

    /// <param name="key">A <see cref="JsonConfigNode"/> needs none.</param>
    public T? GetConfigNode<T>(string? key = null) where T : class
    {
        if (typeof(T).IsAssignableTo(typeof(JsonConfigNode))) key ??= ReflectionUtility.GetStrippedName(typeof(T));
        if (key is not null) return GetDeserializedPropertyTree<T>(key);
        Log.ErrorFormat("Unable to retrieve config node key for config node of type '{0}'. "
            + "Please provide config node explicitly for this type.", typeof(T));
        return null;
    }

    /// <inheritdoc cref="GetDeserializedPropertyTree(Type, string)"/>
    public T GetDeserializedPropertyTree<T>(string key) where T : class => (T)GetDeserializedPropertyTree(typeof(T), key);

    /// <summary>The object for a key, or one with the defaults of its class when the key is missing or cannot be read.</summary>
    /// <param name="key">A path; the empty one is the whole configuration.</param>
    public object GetDeserializedPropertyTree(Type type, string key)
    {
        try
        {
            if ((key == "" ? this : GetPropertyTree(key)) is { } tree && Deserialize(type, tree) is { } node) return node;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Error while deserializing config for key {0}:\n{1}\n{2}\n{3}. Defaulting values",
                key, error.GetType().Name, error.Message, error.StackTrace);
        }
        return DefaultFor(type, key);
    }

    /// <summary>Merges a patch in, and carries it into the objects that were handed out.</summary>
    public override void Update(PropertyTree patch)
    {
        base.Update(patch);
        RefreshObjects(this, patch);
    }

    public void ClearWeakReferences()
    {
        deserializedObjectsReferences.Clear();
        defaultObjectsReferences.Clear();
    }

    protected override void OnObjectChanged()
    {
        base.OnObjectChanged();
        (ObjectOf(this) as IContainerUpdateWatcher)?.OwnerContainerUpdated();
        (ObjectOf(this) as IPropertyTreeUpdateWatcher)?.OwnerPropertyTreeUpdated();
    }

    object? ObjectOf(PropertyTree tree) => deserializedObjectsReferences.GetValueOrDefault(tree)?.Target;

    object? Deserialize(Type type, PropertyTree tree)
    {
        if (ObjectOf(tree) is { } known)
        {
            if (type.IsInstanceOfType(known)) return known;
            Log.ErrorFormat("Requested property tree as type '{0}' is incompatible with instance cache (type '{1}'). This error might be "
                + "caused because an incorrect type or property tree key was selected for getting a deserialized property tree "
                + "from Config.", type, known.GetType());
        }

        try
        {
            object? node = Json.DeserializeFromPropertyTree(type, tree);
            deserializedObjectsReferences[tree] = new WeakReference(node);
            return node;
        }
        catch (Exception error)
        {
            Log.ErrorFormat("Json deserialization exception.\n{0}", error);
            throw;
        }
    }

    object DefaultFor(Type type, string key)
    {
        if (defaultObjectsReferences.GetValueOrDefault(key)?.Target is { } known && type.IsInstanceOfType(known)) return known;
        Log.InfoFormat("Could not find property tree data under {0}. Defaulting values!", key);
        object node = ReflectionUtility.CreateInstance(type);
        defaultObjectsReferences[key] = new WeakReference(node);
        return node;
    }

    void RefreshObjects(PropertyTree level, PropertyTree patch)
    {
        foreach (var (key, changes) in patch.PropertyTrees)
        {
            if (!level.PropertyTrees.TryGetValue(key, out var subtree)) continue;
            if (ObjectOf(subtree) is { } node) ObjectPatcher.Patch(node, changes);
            RefreshObjects(subtree, changes);
        }
    }
}
