namespace Mittenvale.Engine;

/// <summary>
/// A tree of objects and components, written in YAML. Keys that begin with a capital letter are components:
/// <code>
/// name: Bowl
/// use: props/dish          # begin as a copy of another prefab...
/// with: {color: 5aa9f0}    # ...giving its "params" these values
/// at: [0.5, 0, 1]          # also: turn, scale, active, tag
/// MeshRenderer: {outline: 0.01}
/// children: [{name: Spot, at: [0, 0, -0.4]}]
/// </code>
/// </summary>
public sealed class Prefab(ContentLibrary content, ContentNode definition, string defaultName) : IAsset<Prefab>
{
    public static Prefab Load(ContentLibrary content, string name) => new(content, content.Document(name), Path.GetFileName(name));

    /// <summary>Makes the objects, under a parent or at the top of the active scene. No hook runs until all names are resolved.</summary>
    public SceneObject Instantiate(SceneObject? parent = null) =>
        new PrefabBuilder(content).Build(definition.WithArguments(null), defaultName, parent);
}
