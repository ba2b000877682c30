/*
 * Turns a shape's content into a solid, chosen by the key of its first entry. The solid then fills
 * a Surface in its own space, and Solid.Build places the result in the model. Those that derive
 * from SoftForm also give a box and a distance, which sculpts need.
 */
namespace Mittenvale.Engine;

/// <summary>A kind of solid with its measurements, in its own space.</summary>
abstract class Form
{
    /// <summary>
    /// Normals may have any length but zero, since Solid.Build normalises them after placing.
    /// Finish.With keeps sides at 3 or more.
    /// </summary>
    public abstract void Tessellate(Surface surface, int sides);

    public static Form Read(ContentNode shape, ContentReader reader)
    {
        if (shape.Entries is not [var (kind, size), ..]) throw shape.Error("this shape does not say what it is");
        return kind.Text switch
        {
            "ball" => new Ball(Size<Vector3>()),
            "box" => new Block(Size<Vector3>("bevel"), reader.Read(shape, "bevel", 0f)),
            "limb" => new Limb(Size<Vector2>("from", "to"), reader.Read(shape, "from", Vector3.Zero), Extra<Vector3>("to")),
            "cylinder" => Lathe.Cylinder(Size<Vector2>()),
            "cone" => Lathe.Cone(Size<Vector2>()),
            "ring" => new Ring(Size<Vector2>()),
            "lathe" => new Lathe(Outline(atLeast: 2)),
            "prism" => new Prism(Outline(atLeast: 3, "depth"), Extra<float>("depth")),
            _ => throw kind.Error($"'{kind.Text}' is not a ball, box, limb, cylinder, cone, ring, lathe, prism, sculpt, group or use"),
        };

        // Allow gets the kind and the extras, so a further key that the switch reads must be named
        // among them.
        T Size<T>(params string[] extras) => reader.Read<T>(shape.Allow([kind.Text, .. extras]).Required(kind.Text));

        T Extra<T>(string key) => reader.Read<T>(shape.Required(key));

        // The count is checked before the points are read, because Lathe.Shaded needs at least one
        // segment and a prism needs an area.
        Vector2[] Outline(int atLeast, params string[] extras) =>
            size.Items.Count >= atLeast ? Size<Vector2[]>(extras) : throw size.Error($"a {kind.Text} needs at least {atLeast} points");
    }
}

/// <summary>A form that can also melt into a sculpt.</summary>
abstract class SoftForm : Form
{
    public abstract Bounds Bounds { get; }

    /// <summary>How far a point is from the surface; negative inside.</summary>
    public abstract float Distance(Vector3 point);
}
