/*
 * Parses the JSON text into a tree on first use, and writes the tree back to the text only if it
 * was marked dirty.
 */
namespace Dediviro.Config;

/// <summary>A node that also carries generic data, stored as JSON text in one of its fields.</summary>
public abstract class SerializedConfigNode : ConfigNode, IGenericDataProvider
{
    [SerializeToJson] string? serializedGenericData = "";
    PropertyTree? genericData;
    bool isDirty;

    public PropertyTree GenericData => genericData ??= Json.GetPropertyTreeFromJson(serializedGenericData);

    public PropertyTree? GetGenericData(string path) => GenericData.GetPropertyTree(path);

    public PropertyTree GetOrCreateGenericData(string path) => GenericData.GetOrCreatePropertyTree(path);

    /// <summary>
    /// Whoever changes the tree has to call this, since nothing here notices such a change and
    /// UpdateIfDirty would leave the old text in place.
    /// </summary>
    public void MarkDirty() => isDirty = true;

    public void UpdateIfDirty()
    {
        if (isDirty) serializedGenericData = Json.GetJsonFromPropertyTree(GenericData);
        isDirty = false;
    }

    public override void OnWillSerialize() => UpdateIfDirty();
}
