namespace Mittenvale.Game;

/// <summary>Where a figure is at some point of a script, as far as the script knows.</summary>
/// <param name="Yaw">The way that it faces, in degrees.</param>
sealed record Blocking(Vector3 Position, float Yaw)
{
    public const float TowardAudience = 180;

    /// <summary>Actors turn only so far toward each other, so that the audience still sees their faces.</summary>
    const float Cheat = 14;

    public bool IsShown { get; init; } = true;

    /// <summary>It was told which way to face, and does not turn by itself until it next moves.</summary>
    public bool KeepsFacing { get; init; }

    public Figure? Carrier { get; init; }

    /// <summary>The lasting clip of its body, unless it just stands.</summary>
    public string? Stance { get; init; }

    public float YawToward(Vector3 point) => float.RadiansToDegrees(MathF.Atan2(point.X - Position.X, point.Z - Position.Z));

    public float CheatedYawToward(Vector3 point) => TowardAudience - Cheat * Math.Clamp((point.X - Position.X) * 3, -1, 1);
}
