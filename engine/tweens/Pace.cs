namespace Mittenvale.Engine;

/// <summary>How long a tween takes: a plain number of seconds, or as long as its way needs at a speed.</summary>
public readonly record struct Pace
{
    float Amount { get; init; }

    internal bool IsSpeed { get; private init; }

    public static implicit operator Pace(float seconds) => new() { Amount = seconds };

    /// <summary>A steady speed, unless the tween is given an ease.</summary>
    public static Pace PerSecond(float units)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(units);
        return new Pace { Amount = units, IsSpeed = true };
    }

    internal float SecondsFor(float distance) => IsSpeed ? distance / Amount : Amount;
}
