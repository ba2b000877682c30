namespace Mittenvale.Game;

/// <summary>
/// Walks to and fro between two poses without end, pausing at each end for as long as it takes to turn. The way out may turn
/// by more than a whole circle; the way back turns the shortest way.
/// </summary>
public sealed class RoomPolice : Component
{
    const float SecondsToTurn = 0.5f;

    public Vector3 StartPos { get; set; }
    public Vector3 StartAngle { get; set; }
    public Vector3 EndPos { get; set; }
    public Vector3 EndAngle { get; set; }

    /// <summary>Seconds from one end to the other.</summary>
    public float Speed { get; set; } = 5;

    /// <summary>Whoever walks the patrol, if it has legs to run on while it goes.</summary>
    public Animator? Walker { get; init; }

    protected override void OnStart()
    {
        Walker?.SetBool("Run", true);
        GoOut();
    }

    void GoOut()
    {
        Object.LocalMoveTo(EndPos, Speed);
        Object.SpinTo(EndAngle, SecondsToTurn);
        After(Speed + SecondsToTurn, GoBack);
    }

    void GoBack()
    {
        Object.LocalMoveTo(StartPos, Speed);
        Object.LocalRotateTo(StartAngle, SecondsToTurn);
        After(Speed + SecondsToTurn, GoOut);
    }
}
