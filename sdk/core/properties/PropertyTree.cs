using System.Diagnostics.CodeAnalysis;

namespace Dediviro;

/// <summary>
/// A JSON document in memory: texts and subtrees under keys, each key naming one or the other. Keys are stored as they are;
/// only lookups read a "/" as a step down.
/// </summary>
public class PropertyTree : Container
{
    public const string ConfigTreeSeparatorChar = "/";

    /// <summary>Raised when this level gained or lost an entry, and after each <see cref="Update"/>.</summary>
    public event Action? ObjectChanged;

    public OrderedDictionary<string, SmartProperty<string>> Properties { get; set; } = [];
    public OrderedDictionary<string, PropertyTree> PropertyTrees { get; set; } = [];

    /// <summary>The level is an array, whose keys are "0", "1" and so on.</summary>
    public bool HasSequentialLayout { get; set; }

    public int Count => Properties.Count + PropertyTrees.Count;

    /// <summary>An array's entries by position; any other level's properties, and then its subtrees.</summary>
    public IEnumerable<TreeEntry> Entries
    {
        get
        {
            var entries = Properties.Select(pair => new TreeEntry(pair.Key, pair.Value, null))
                .Concat(PropertyTrees.Select(pair => new TreeEntry(pair.Key, null, pair.Value)));
            return HasSequentialLayout ? entries.OrderBy(entry => entry.Index ?? int.MaxValue) : entries;
        }
    }

    /// <summary>What this very level holds under a key, which is not read as a path.</summary>
    public TreeEntry? GetEntry(string key) =>
        Properties.TryGetValue(key, out var property) ? new TreeEntry(key, property, null)
        : PropertyTrees.TryGetValue(key, out var tree) ? new TreeEntry(key, null, tree)
        : null;

    public PropertyTree? GetPropertyTree(string path)
    {
        if (PropertyTrees.TryGetValue(path, out var tree) || Split(path) is not var (head, rest)) return tree;
        if (PropertyTrees.TryGetValue(head, out tree)) return tree.GetPropertyTree(rest);
        Log.WarningFormat("Requested path {0} cannot be resolved in property tree ", path);
        return null;
    }

    public PropertyTree GetOrCreatePropertyTree(string path) =>
        path.Split(ConfigTreeSeparatorChar, StringSplitOptions.RemoveEmptyEntries)
            .Aggregate(this, (level, key) => level.GetOrAddLevel(key));

    public SmartProperty<string>? GetProperty(string? key)
    {
        if (!IsGiven(key)) return null;
        if (Properties.TryGetValue(key, out var property) || Split(key) is not var (head, rest)) return property;
        return GetPropertyTree(head)?.GetProperty(rest);
    }

    /// <summary>Makes the property, and the levels above it, if it is not there.</summary>
    [return: NotNullIfNotNull(nameof(key))]
    public SmartProperty<string>? GetProperty(string? key, string defaultValue)
    {
        if (!IsGiven(key)) return null;
        if (Properties.TryGetValue(key, out var property)) return property;
        if (Split(key) is var (head, rest)) return GetOrAddLevel(head).GetProperty(rest, defaultValue);
        AddProperty(key, property = new SmartProperty<string>(defaultValue));
        return property;
    }

    public bool ContainsKey(string key) => ContainsPropertyKey(key) || ContainsPropertyTreeKey(key);

    public bool ContainsPropertyKey(string key) =>
        Split(key) is var (head, rest) ? GetPropertyTree(head)?.ContainsPropertyKey(rest) == true : Properties.ContainsKey(key);

    public bool ContainsPropertyTreeKey(string key) =>
        Split(key) is var (head, rest) ? GetPropertyTree(head)?.ContainsPropertyTreeKey(rest) == true : PropertyTrees.ContainsKey(key);

    /// <param name="property">A plain text becomes a new property.</param>
    public void AddProperty(string? key, SmartProperty<string> property)
    {
        if (!IsGiven(key)) return;
        if (GetEntry(key) is null && !ContainsPropertyTreeKey(key)) Add(Properties, key, property);
        else Exceptions.Throw(new ArgumentException($"A property with the same key '{key}' already exists in the property tree. "
            + "Consider using AddOrUpdateProperty method if you want different behaviour."));
    }

    public void AddOrUpdateProperty(string? key, string value)
    {
        if (!IsGiven(key)) return;
        if (GetProperty(key) is { } property) property.Value = value;
        else AddProperty(key, value);
    }

    public void AddPropertyTree(string? key, PropertyTree tree)
    {
        if (!IsGiven(key)) return;
        if (GetEntry(key) is null && !ContainsPropertyKey(key)) Add(PropertyTrees, key, tree);
        else Exceptions.Throw(new ArgumentException($"A property tree with the same key '{key}' already exists in the property tree."));
    }

    public bool RemoveProperty(string? key) => Remove(Properties, key);

    public bool RemovePropertyTree(string? key) => Remove(PropertyTrees, key);

    /// <summary>
    /// Merges a patch in. Entries that are new here are taken over, not copied; a property that exists keeps its object and
    /// its listeners, which hear of the change once the whole level is merged.
    /// </summary>
    public virtual void Update(PropertyTree patch)
    {
        foreach (var (key, subtree) in patch.PropertyTrees)
        {
            Properties.Remove(key);
            if (!PropertyTrees.TryAdd(key, subtree)) PropertyTrees[key].Update(subtree);
        }

        List<(SmartProperty<string> Property, string Previous)> changes = [];
        foreach (var (key, property) in patch.Properties)
        {
            if (property.Value == JsonProperty.NullText) PropertyTrees.Remove(key);
            if (PropertyTrees.ContainsKey(key))
                Log.Warning("The change from PropertyTree to Property is not supported for values other than 'null'!");
            else if (!Properties.TryAdd(key, property) && Properties[key] is { Value: var previous } own && own.Update(property.Value))
                changes.Add((own, previous));
        }

        foreach (var (property, previous) in changes) property.SendUpdateEvent(previous);
        OnObjectChanged();
    }

    protected virtual void OnObjectChanged() => ObjectChanged?.Invoke();

    static (string Head, string Tail)? Split(string path) =>
        path.Split(ConfigTreeSeparatorChar, 2) is [var head, var tail] ? (head, tail) : null;

    static bool IsGiven([NotNullWhen(true)] string? key)
    {
        if (key is null) Exceptions.Throw(new ArgumentNullException(nameof(key)));
        return key is not null;
    }

    PropertyTree GetOrAddLevel(string key)
    {
        // A patch removes a level by setting it to null, which must not keep it from being made again.
        if (Properties.GetValueOrDefault(key)?.Value == JsonProperty.NullText) Properties.Remove(key);
        if (!PropertyTrees.TryGetValue(key, out var level)) AddPropertyTree(key, level = new PropertyTree());
        return level;
    }

    void Add<T>(OrderedDictionary<string, T> map, string key, T entry)
    {
        map.Add(key, entry);
        OnObjectChanged();
    }

    bool Remove<T>(OrderedDictionary<string, T> map, string? key)
    {
        if (!IsGiven(key) || !map.Remove(key)) return false;
        OnObjectChanged();
        return true;
    }
}
