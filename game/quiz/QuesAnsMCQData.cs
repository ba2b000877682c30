namespace Mittenvale.Game;

/// <summary>A question of a multiple-choice test. Its texts are keys of the string table.</summary>
public sealed record QuesAnsMCQData
{
    public required string Ques { get; init; }

    /// <summary>One for each answer button, in order.</summary>
    public required IReadOnlyList<string> Answers { get; init; }
}
