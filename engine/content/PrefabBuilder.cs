/*
 * Builds an object tree in two passes over shared state. Apply walks the definition through its
 * uses and children, making objects and components, but only notes most field values in fields and
 * the on-off settings in switches. SetFields then reads the noted values, once the objects that
 * they may name exist. Build runs both passes while the root is off, and applies the switches
 * last. The state is never cleared, so a builder is meant for a single Build.
 */
namespace Mittenvale.Engine;

/// <summary>Makes one copy of a prefab: first all its objects and components, then their fields, which may name any of them.</summary>
sealed class PrefabBuilder(ContentLibrary content)
{
    const int DeepestUse = 32;

    /// <summary>
    /// The inner map has one entry for each member, so a later value replaces an earlier one: if a
    /// used prefab gives a color and its user gives another, only the user's is set.
    /// </summary>
    readonly OrderedDictionary<Component, Fields> fields = [];
    readonly List<(SceneObject Object, bool IsOn)> switches = [];
    int useDepth;

    public SceneObject Build(ContentNode definition, string name, SceneObject? parent)
    {
        var root = new SceneObject(name, parent, isOn: false);
        try
        {
            switches.Add((root, true));
            Apply(definition, root);
            SetFields();
        }
        catch
        {
            root.DestroyNow();
            throw;
        }

        // Settings run in the order they were noted, so a user's "active" overrides the used
        // prefab's. The root comes after the others and takes only its last setting, which is true
        // unless an "active" said otherwise.
        foreach (var (member, isOn) in switches.Where(entry => entry.Object != root)) member.Switch(isOn);
        root.Switch(switches.FindLast(entry => entry.Object == root).IsOn);
        return root;
    }

    void Apply(ContentNode definition, SceneObject target)
    {
        // The used prefab is applied to the same object first, so that the keys read below
        // override its values.
        if (definition["use"] is { } use) Use(use, definition["with"], target);

        var reader = new ContentReader(content, target);
        foreach (var (key, value) in definition.Entries)
        {
            switch (key.Text)
            {
                case "use" or "with": break;
                case "name": target.Name = value.Text; break;
                case "tag": target.Tag = value.Text; break;
                case "active": switches.Add((target, reader.Read<bool>(value))); break;
                case "at": target.LocalPosition = ReadPosition(value, reader); break;
                case "turn": target.LocalAngles = reader.ReadAngles(value); break;
                case "scale": target.LocalScale = reader.Read<Vector3>(value); break;
                case "children": AddChildren(value, target); break;
                case [>= 'A' and <= 'Z', ..]: AddComponent(key, value, target, reader); break;
                default: throw key.Error($"an object has no '{key.Text}'");
            }
        }
    }

    void Use(ContentNode name, ContentNode? arguments, SceneObject target)
    {
        // The count covers only uses nested in one another, so siblings do not add up. A prefab
        // that uses itself would recurse without end; the 33rd level throws instead.
        if (++useDepth > DeepestUse) throw name.Error($"'{name.Text}' uses itself");
        if (target.Name == "") target.Name = Path.GetFileName(name.Text);
        Apply(content.Document(name).WithArguments(arguments), target);
        useDepth--;
    }

    void AddChildren(ContentNode list, SceneObject parent)
    {
        foreach (var child in list.Items) Apply(child, new SceneObject("", parent));
    }

    /// <summary>A component that the used prefab already has is not added again; its fields are overridden.</summary>
    void AddComponent(ContentNode name, ContentNode map, SceneObject target, ContentReader reader)
    {
        var type = content.ComponentType(name);
        var component = target.Components.FirstOrDefault(existing => existing.GetType() == type)
            ?? target.Add((Component)Activator.CreateInstance(type)!);
        fields.TryAdd(component, new Fields(name, []));

        foreach (var entry in map.Entries)
        {
            var member = Member.Of(type, entry.Key);
            fields[component].Entries[member] = entry;
            // Set at once, so that the objects it makes exist before names are resolved. It is
            // still noted above, because the check for required members counts it.
            if (member.MakesObjects) reader.Set(component, entry);
        }
    }

    /// <summary>Assets come first, since other fields name what is in them, as a timeline names an animator's clips.</summary>
    void SetFields()
    {
        SetFields(member => member.IsAsset);
        foreach (var (component, given) in fields) Member.InsistOnRequired(component.GetType(), given.Entries.Values, given.Place);
        SetFields(member => !member.IsAsset);
    }

    void SetFields(Predicate<Member> which)
    {
        foreach (var (component, given) in fields)
        {
            // Names in a component's values are looked up from its own object, not from the root.
            var reader = new ContentReader(content, component.Object);
            foreach (var (member, entry) in given.Entries)
                if (!member.MakesObjects && which(member)) reader.Set(component, entry);
        }
    }

    /// <summary>On the canvas, two numbers are enough.</summary>
    static Vector3 ReadPosition(ContentNode node, ContentReader reader) =>
        node is { IsList: true, Items.Count: 2 } ? new Vector3(reader.Read<Vector2>(node), 0) : reader.Read<Vector3>(node);

    sealed record Fields(ContentNode Place, OrderedDictionary<Member, ContentNode.Entry> Entries);
}
