namespace Mittenvale.Game;

/// <summary>
/// One personality test, from content/quiz. It keeps no score: whatever the player answers, the result is the one written here.
/// </summary>
public sealed class PersonalityTestData : IAsset<PersonalityTestData>
{
    public required TestType TestType { get; init; }
    public IReadOnlyList<QuesAnsMCQData> QuesAnsMCQDatas { get; init; } = [];
    public IReadOnlyList<QuesAnsTFData> QuesAnsTFDatas { get; init; } = [];

    /// <summary>The key of the heading over the test.</summary>
    public required string Title { get; init; }

    /// <summary>The key of a multiple-choice test's result.</summary>
    public string Result { get; init; } = "";

    /// <summary>The length of the list of the test's own type; the other list is never asked.</summary>
    public int QuestionCount => TestType == TestType.TrueFalse ? QuesAnsTFDatas.Count : QuesAnsMCQDatas.Count;

    public static PersonalityTestData Load(ContentLibrary content, string name)
    {
        var document = content.Document(name);
        var test = new ContentReader(content).Read<PersonalityTestData>(document);
        if (test.QuestionCount == 0) throw document.Error($"a {test.TestType} test needs questions in its own list");
        if (test.TestType == TestType.MCQ && test.Result is "") throw document.Error("a multiple-choice test needs a result");
        return test;
    }
}
