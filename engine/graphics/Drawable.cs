namespace Mittenvale.Engine;

/// <summary>Something that cameras see. Its mesh is worked out only when it is asked for, so a run without a window never pays.</summary>
public abstract class Drawable : Component
{
    public Material Material { get; set; } = new();

    /// <summary>The outline's weight: 1 for actors and whatever can be tapped, 0 for scenery.</summary>
    public float Outline { get; set; }

    public bool CastsShadows { get; set; } = true;
    public bool ReceivesShadows { get; set; } = true;

    /// <summary>The studio that alone films it, if it stands in one.</summary>
    public Studio? Studio => Object.FindAbove<Studio>();

    public virtual Matrix4x4 ToWorld => Object.ToWorld;

    /// <summary>The mesh as it looks in this step, or none while it is still being built on another thread.</summary>
    public abstract Mesh? CurrentMesh();
}
