namespace Mittenvale.Game;

/// <summary>
/// Drives on through a town that never ends: it goes ever forward, and each stretch of road it leaves behind is laid again
/// ahead, one stretch further on each time, so the road before it is always long enough to hide the end.
/// </summary>
public sealed class CarCityGame : Component
{
    const string RoadEnd = "Finish";

    /// <summary>How far apart, along z, the stretches of road are laid.</summary>
    const float StretchLength = 90;

    /// <summary>Distance forward in a second.</summary>
    public float Speed { get; set; } = 6;

    /// <summary>Where, as local z, the next stretch left behind is laid.</summary>
    public float Z { get; set; } = 280;

    protected override void OnStep() =>
        Object.LocalPosition += Vector3.Transform(Vector3.UnitZ, Object.LocalRotation) * Speed * Time.Delta;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Object.Tag != RoadEnd) return;
        var stretch = other.Object;
        stretch.LocalPosition = stretch.LocalPosition with { Z = Z };
        Z += StretchLength;
    }
}
