namespace Mittenvale.Engine;

/// <param name="DataFolder">Where the player's progress is kept. A restart is a new run on the same folder.</param>
public sealed record RunOptions(ContentLibrary Content, string DataFolder)
{
    public Journal Journal { get; init; } = new();

    /// <summary>Makes the run's random source repeatable.</summary>
    public int? Seed { get; init; }
}
