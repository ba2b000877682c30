namespace Mittenvale.Game;

/// <summary>A statement of a true-or-false test, and its verdict. The statement is a key of the string table.</summary>
public sealed record QuesAnsTFData
{
    public required string Ques { get; init; }
    public required bool Answer { get; init; }
}
