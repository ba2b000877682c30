namespace Mittenvale.Game;

/// <summary>One row of a true-or-false test's result: a statement and its verdict.</summary>
public sealed class ResultView : Component
{
    static readonly Color TrueTint = new(0, 1, 0, 1), FalseTint = new(1, 0, 0, 1);

    public required Label TIndex { get; init; }
    public required Label TQues { get; init; }
    public required Image ResultICon { get; init; }
    public required Texture True { get; init; }
    public required Texture False { get; init; }

    /// <param name="number">Counted from 1.</param>
    public void Show(int number, QuesAnsTFData statement)
    {
        // Switched off and on again, so that the row makes its entrance each time.
        Object.SwitchOff();
        (TIndex.Text, TQues.Text) = ($"{number}", LocalizationManager.GetText(statement.Ques));
        (ResultICon.Sprite, ResultICon.Color) = statement.Answer ? (True, TrueTint) : (False, FalseTint);
        Object.SwitchOn();
    }
}
