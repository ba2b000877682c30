namespace Mittenvale.Game;

/// <summary>
/// An arrow (or a hand) that sweeps to and fro along a bar, without end, until a tap stops it. Where it stops is the measure,
/// and the window for a hit is centred on x = 0.
/// </summary>
public sealed class SweepingArrow(SceneObject arrow)
{
    /// <param name="from">The anchored position that it sets out from.</param>
    /// <param name="to">The x at the far end.</param>
    /// <param name="seconds">From one end to the other.</param>
    /// <returns>The sweep, for whoever reads the arrow as it goes.</returns>
    public Tween Start(Vector2 from, float to, float seconds)
    {
        arrow.KillTweens();
        arrow.LocalPosition = new Vector3(from, 0);
        return arrow.LocalMoveXTo(to, seconds).Yoyo().Forever();
    }

    /// <returns>The anchored x at which it stopped.</returns>
    public float Stop()
    {
        arrow.KillTweens();
        return arrow.LocalPosition.X;
    }
}
