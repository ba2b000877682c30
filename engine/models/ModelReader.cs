/*
 * Walks a model's content once, in the constructor, and leaves a list of pieces that Build can
 * turn into triangles later. ReadModel, ReadShapes and ReadShape call one another down through
 * groups and used models, handing on a Context with the placement, finish and depth so far. Each
 * solid or sculpt at the end of a branch goes to the Context's Add, which is the model's own list,
 * or a sculpt's while its lumps are read. Errors in the content therefore surface on reading,
 * before any build.
 */
namespace Mittenvale.Engine;

/// <summary>Reads a model's shapes, with their groups, copies and mirror images, into a flat list of pieces.</summary>
sealed class ModelReader
{
    /// <summary>
    /// Without a limit, a model that uses itself would recurse until the stack ran out. Depths 0 to
    /// 32 pass, and 33 is refused.
    /// </summary>
    const int DeepestNesting = 32;

    readonly List<IPiece> pieces = [];
    readonly ContentReader reader;

    public ModelReader(ContentLibrary content, ContentNode model)
    {
        reader = new ContentReader(content);
        // The rig comes before the shapes, because ReadSolid looks up bones in it.
        Rig = reader.Read<Rig?>(model, "rig", null);
        ReadModel(model, new Context(Matrix4x4.Identity, new Finish(), pieces.Add));
    }

    public Rig? Rig { get; }

    /// <summary>The sculpts that were given a name.</summary>
    public Dictionary<string, Sculpt> Sculpts { get; } = [];

    public Geometry Build()
    {
        var built = new Geometry[pieces.Count];
        // Each piece writes to its own slot, so the threads need no lock, and Join gets the pieces
        // in the order they were read, which blend shapes depend on.
        Parallel.For(0, built.Length, i => built[i] = pieces[i].Build());
        return Geometry.Join(built);
    }

    /// <summary>
    /// Solids are tessellated to compare their vertex counts, since even a measurement can change
    /// them: a box gets another grid once its bevel is above 0. A sculpt on either side gives
    /// false.
    /// </summary>
    public bool HasSameTrianglesAs(ModelReader other) => pieces.Count == other.pieces.Count && pieces.Zip(other.pieces).All(pair =>
        pair is (Solid mine, Solid theirs) && mine.Build().Mesh.Vertices.Length == theirs.Build().Mesh.Vertices.Length);

    void ReadModel(ContentNode model, Context context)
    {
        model.Allow(["rig", "shapes", "blendShapes", .. Finish.Keys]);
        // What the model says itself wins over the finish of the shape that uses it.
        ReadShapes(model.Required("shapes"), context with { Finish = context.Finish.With(model, reader) });
    }

    void ReadShapes(ContentNode shapes, Context outer)
    {
        if (outer.Depth > DeepestNesting) throw shapes.Error("these shapes use themselves");
        foreach (var shape in shapes.Items.Where(shape => reader.Read(shape, "if", true)))
        {
            var finish = outer.Finish.With(shape, reader);
            // With the shared keys gone, the kind is the first entry, as Form.Read expects.
            var form = shape.Without(["if", .. Finish.Keys, .. Placements.Keys]);
            // The shape's own placement applies first and the group's after it: a ball at x = 1 in
            // a group scaled by 2 stands at x = 2.
            foreach (var placement in Placements.Of(shape, reader))
                ReadShape(form, outer with { Placement = placement * outer.Placement, Finish = finish, Depth = outer.Depth + 1 });
        }
    }

    void ReadShape(ContentNode shape, Context context)
    {
        if (shape["group"] is { } group)
        {
            shape.Allow("group");
            ReadShapes(group, context);
        }
        else if (shape["use"] is { } name)
        {
            ReadModel(reader.Content.Document(name).WithArguments(shape.Allow("use", "with")["with"]), context);
        }
        else
        {
            context.Add(shape["sculpt"] is null ? ReadSolid(shape, context) : ReadSculpt(shape, context));
        }
    }

    Solid ReadSolid(ContentNode shape, Context context)
    {
        // No bone means index 0. A negative determinant marks a mirrored copy, which asks for the
        // left bone; two mirrors cancel out.
        int bone = context.Finish.Bone is not { } name ? 0
            : Rig?.IndexOf(name, isLeft: context.Placement.GetDeterminant() < 0) ?? throw name.Error($"'{name.Text}' needs a rig");
        return new Solid(Form.Read(shape, reader), context.Placement, context.Finish, bone);
    }

    Sculpt ReadSculpt(ContentNode shape, Context context)
    {
        shape.Allow("sculpt", "carve", "triangles", "name");
        // An empty carve list counts as none, since LumpsOf refuses a list without lumps.
        var carved = shape["carve"] is { Items.Count: > 0 } hollows ? hollows : null;
        var sculpt = new Sculpt(LumpsOf(shape["sculpt"]), LumpsOf(carved), reader.Read<int>(shape.Required("triangles")));
        // When copies share the name, the last one read keeps it.
        if (shape["name"] is { } name) Sculpts[name.Text] = sculpt;
        return sculpt;

        Lump[] LumpsOf(ContentNode? list)
        {
            if (list is null) return [];
            List<IPiece> inside = [];
            // Placement and finish carry on, but the pieces land in this local list, not in the
            // model.
            ReadShapes(list, context with { Add = inside.Add });
            return inside.Count > 0 && inside.TrueForAll(piece => piece is Solid { Form: SoftForm })
                ? [.. inside.Select(piece => new Lump((Solid)piece))]
                : throw list.Error("a sculpt is made of balls, limbs and boxes");
        }
    }

    sealed record Context(Matrix4x4 Placement, Finish Finish, Action<IPiece> Add, int Depth = 0);
}
