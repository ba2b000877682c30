namespace Mittenvale.Engine;

/// <summary>
/// The root of a tree of interface elements. It covers the screen wherever its object hangs, so the world positions below it
/// are the pointer's. Children are drawn over their parent, and later ones over earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>A higher order is drawn on top. Among equals, the canvas that was enabled last is.</summary>
    public int SortOrder { get; set; }

    /// <summary>Lies above all ordinary canvases, and answers the player while the run is interrupted.</summary>
    public bool IsSystemLayer { get; set; }

    internal bool IsBelow(Canvas other) => IsSystemLayer == other.IsSystemLayer ? SortOrder < other.SortOrder : other.IsSystemLayer;

    protected override void OnCreated()
    {
        Object.IgnoresParentPose = true;
        Object.Anchor = new Vector3(Screen.Center, 0);
        foreach (var member in Object.Tree()) Layout.PlaceChildren(member, Layout.AreaOf(member));
    }
}
