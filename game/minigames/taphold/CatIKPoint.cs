namespace Mittenvale.Game;

/// <summary>
/// Where a dragged point is wanted: a trigger that takes only the point of its own name. That point is put away with the
/// mark, and the game is told.
/// </summary>
public sealed class CatIKPoint : Component
{
    public required CatMilkGame CatMilkGame { get; init; }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Name != Object.Name) return;
        other.Object.SwitchOff();
        Object.SwitchOff();
        CatMilkGame.PointDone();
    }
}
