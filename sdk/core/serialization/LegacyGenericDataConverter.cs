/*
 * Rebuilds a nested PropertyTree from flat lists of nodes that refer to each other by
 * propertyGuid. Each root is placed at its own path, and Place then descends through the children,
 * writing type names and values under the keys that JsonSerializer defines.
 */
namespace Dediviro.Serialization;

/// <summary>Generic data in its older form: flat lists of nodes that name each other.</summary>
public interface ILegacyGenericDataProvider
{
    List<GenericObjectNode> RootGenericObjects { get; }
    List<GenericObjectNode> GenericObjects { get; }
}

public sealed class GenericObjectNode
{
    public string propertyGuid = "";
    public string path = "";
    public string? value;
    public string? type;
    public List<GenericObjectNodeChild> children = [];
}

public sealed class GenericObjectNodeChild
{
    public string? name;
    public string propertyGuid = "";
}

public static class LegacyGenericDataConverter
{
    /// <summary>The type of a node whose value is itself the name of a type.</summary>
    const string HoldsTypeName = "type";

    public static PropertyTree ConvertLegacyGenericDataToContainer(ILegacyGenericDataProvider provider)
    {
        // The first node with a given propertyGuid wins. Place takes nodes out as it uses them, so
        // none is placed twice as a child and a circle of references ends.
        var unplaced = provider.GenericObjects.DistinctBy(node => node.propertyGuid).ToDictionary(node => node.propertyGuid);
        var data = new PropertyTree();
        foreach (var root in provider.RootGenericObjects) Place(root, data.GetOrCreatePropertyTree(root.path));
        return data;

        void Place(GenericObjectNode node, PropertyTree tree)
        {
            var (typeName, value) = node.type == HoldsTypeName ? (node.value, null) : (node.type, node.value);
            if (!string.IsNullOrEmpty(typeName)) tree.AddOrUpdateProperty(JsonSerializer.EncodedTypeKey, typeName);
            // A value that looks like JSON is merged into the tree, but a string such as "[x]"
            // stays text. Plain text is kept only when the node has no children.
            if (value is ['{' or '[', ..] && ReflectionUtility.GetTypeIncludingFormerNames(typeName) != typeof(string))
                tree.Update(Json.GetPropertyTreeFromJson(value));
            else if (value is not null && node.children.Count == 0)
                tree.AddOrUpdateProperty(JsonSerializer.EncodedValueKey, value);

            foreach (var (position, child) in node.children.Index())
            {
                // An unnamed child takes its position among all the children, so the third gets
                // "2".
                string key = string.IsNullOrEmpty(child.name) ? $"{position}" : child.name;
                if (unplaced.Remove(child.propertyGuid, out var childNode)) Place(childNode, tree.GetOrCreatePropertyTree(key));
            }
        }
    }
}
