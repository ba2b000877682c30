namespace Mittenvale.Game;

/// <summary>
/// Keeps its object on a path, at a distance along it that grows with time while it moves. Stopped, it lets the object go,
/// to fall or be carried. A path that is given another shape picks the object up where it stands, rather than at a distance
/// that now lies somewhere else.
/// </summary>
public sealed class PathFollower : Component
{
    SmoothPath? followed;

    public SmoothPath? Path { get; set; }

    /// <summary>What a distance past the path's end means.</summary>
    public PathEnd EndOfPathInstruction { get; set; } = PathEnd.Stop;

    /// <summary>Distance along the path in a second.</summary>
    public float Speed { get; set; } = 5;

    public float DistanceTravelled { get; set; }

    public bool IsMove { get; set; }

    /// <summary>Whether the object also turns to face along the path.</summary>
    public bool IsRotate { get; set; } = true;

    /// <summary>Puts the object at a distance along the path at once, without waiting for the next step.</summary>
    public void PlaceAt(float distance)
    {
        DistanceTravelled = distance;
        Place();
    }

    /// <summary>Until it is placed, it stands wherever its prefab put it, where it may touch what it never could.</summary>
    protected override void OnEnabled()
    {
        Follow(Path);
        Place();
    }

    protected override void OnStep()
    {
        if (Path != followed) Follow(Path);
        if (!IsMove) return;
        DistanceTravelled += Speed * Time.Delta;
        Place();
    }

    protected override void OnDestroyed() => Follow(null);

    void Place()
    {
        if (Path is null) return;
        Object.Position = Path.PointAt(DistanceTravelled, EndOfPathInstruction);
        if (IsRotate) Object.Rotation = Path.RotationAt(DistanceTravelled, EndOfPathInstruction);
    }

    void Follow(SmoothPath? path)
    {
        followed?.Changed -= OnPathChanged;
        followed = path;
        followed?.Changed += OnPathChanged;
    }

    void OnPathChanged()
    {
        if (Path is not null) DistanceTravelled = Path.ClosestDistance(Object.Position);
    }
}
