namespace Mittenvale.Game;

public enum TestType
{
    /// <summary>Questions with three answers each, and one result for the whole test.</summary>
    MCQ,

    /// <summary>Statements that the player judges, each listed with its verdict at the end.</summary>
    TrueFalse,
}
