namespace Mittenvale.Engine;

/// <summary>
/// One mesh, written as a list of shapes. Loading only checks it; the triangles are made on other threads when they are wanted,
/// and kept for as long as something holds on to their <see cref="Building"/>, as each renderer of the model does. Content
/// names a model by its path, or with arguments: <c>{use: cast/cat/body, with: {socks: ffffff}}</c>.
/// </summary>
public sealed class Model : IAsset<Model>, IContentValue<Model>
{
    readonly Func<Geometry> build;
    readonly WeakReference<Task<Geometry>?> building = new(null);
    readonly Lock gate = new();
    readonly ModelReader shapes;

    Model(ContentLibrary content, ContentNode template, ContentNode? arguments)
    {
        shapes = new ModelReader(content, template.WithArguments(arguments));

        // A blend shape is the same model with other arguments.
        ModelReader[] variants = [.. template["blendShapes"]?.Items.Select(Variant) ?? []];
        BlendShapeCount = variants.Length;
        build = () => shapes.Build() with { BlendShapes = [.. variants.Select(variant => variant.Build().Mesh)] };

        ModelReader Variant(ContentNode changes)
        {
            var variant = new ModelReader(content, template.WithArguments(arguments?.With(changes) ?? changes));
            return variant.HasSameTrianglesAs(shapes) ? variant : throw changes.Error("a blend shape may only move and resize solids");
        }
    }

    public Rig? Rig => shapes.Rig;

    public int BlendShapeCount { get; }

    /// <summary>
    /// The making of its triangles, begun now unless it is under way or its triangles are still held. A model shown in scene
    /// after scene is built once; one that nothing has shown for a while is forgotten, and built again if it comes back.
    /// </summary>
    public Task<Geometry> Building
    {
        get
        {
            lock (gate)
            {
                if (building.TryGetTarget(out var task)) return task;
                building.SetTarget(task = Task.Run(build));
                return task;
            }
        }
    }

    /// <summary>Waits until it is built.</summary>
    public Geometry Geometry => Building.GetAwaiter().GetResult();

    /// <summary>Starts the building, and does not wait for it.</summary>
    public Geometry? GeometryIfBuilt => Building is { IsCompleted: true } task ? task.GetAwaiter().GetResult() : null;

    public static Model Load(ContentLibrary content, string name) => new(content, content.Document(name), null);

    public static Model Read(ContentNode node, ContentReader reader)
    {
        var content = reader.Content;
        if (node.IsText) return content.Load<Model>(node);
        return content.Once(node.ToString(), () => node["use"] is { } name
            ? new Model(content, content.Document(name), node.Allow("use", "with")["with"])
            : new Model(content, node, null));
    }

    /// <summary>The sculpt that was given a name, as a surface to draw on.</summary>
    internal Sculpt SculptNamed(ContentNode name) =>
        shapes.Sculpts.GetValueOrDefault(name.Text) ?? throw name.Error($"the model has no sculpt '{name.Text}'");
}
