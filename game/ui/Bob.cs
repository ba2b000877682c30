namespace Mittenvale.Game;

/// <summary>Rocks its object to and fro for as long as it is on.</summary>
public sealed class Bob : Component
{
    Vector3 home;

    /// <summary>The farthest that it strays.</summary>
    public Vector2 Reach { get; init; }

    /// <summary>The farthest that it leans, in degrees.</summary>
    public float Lean { get; init; }

    public float Seconds { get; init; } = 1;

    /// <summary>What share of a swing it lags behind the others.</summary>
    public float Lag { get; init; }

    protected override void OnCreated() => home = Object.LocalPosition;

    protected override void OnStep()
    {
        float swing = float.SinPi(2 * (Time.RealNow / Seconds - Lag));
        (Object.LocalPosition, Object.LocalAngles) = (home + new Vector3(Reach * swing, 0), Vector3.UnitZ * Lean * swing);
    }
}
