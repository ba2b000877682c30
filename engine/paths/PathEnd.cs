namespace Mittenvale.Engine;

/// <summary>What a distance past either end of a path means.</summary>
public enum PathEnd
{
    Stop,
    Loop,

    /// <summary>Turns round, and goes back and forth.</summary>
    Reverse,
}
