namespace Mittenvale.Game;

// How each question comes in from the right and leaves to the left, and how a choice is marked.
public sealed partial class PersonalityTestScreen
{
    const float PulseScale = 1.2f, PulseSeconds = 0.2f;
    const int PulseTimes = 2;
    const float SecondsBetweenQuestions = 0.8f;
    const float PanelSeconds = 0.5f, AnswerSeconds = 0.3f, VerdictSeconds = 0.4f;
    const float AnswerStagger = 0.2f;

    /// <summary>Far enough to either side to be off the canvas, whatever the width of a panel.</summary>
    const float Offstage = 1500;

    void InEffect()
    {
        Dots[CurrentQue].Sprite = SelectSprite;
        Pulse(Dots[CurrentQue].Object);
        if (CurrentQue > 0) Dots[CurrentQue - 1].Sprite = DoneSprite;

        PutOffstage();
        if (IsTrueFalse)
        {
            StatementPanel.LocalMoveXTo(0, PanelSeconds).Eased(Ease.OutCirc);
            foreach (var verdict in (SceneObject[])[TrueRT, FalseRT]) verdict.ScaleTo(1, VerdictSeconds).Eased(Ease.OutBack);
            return;
        }
        QuestionPanel.LocalMoveXTo(0, PanelSeconds).Eased(Ease.OutCirc);
        foreach (var (i, answer) in IAns.Index())
            answer.Object.LocalMoveXTo(0, AnswerSeconds).After(AnswerStagger * (i + 1)).Eased(Ease.OutCirc);
    }

    void OutEffect()
    {
        CurrentQue++;
        if (IsTrueFalse)
        {
            StatementPanel.LocalMoveXTo(-Offstage, PanelSeconds);
            foreach (var verdict in (SceneObject[])[TrueRT, FalseRT]) verdict.ScaleTo(0, VerdictSeconds);
        }
        else
        {
            QuestionPanel.LocalMoveXTo(-Offstage, PanelSeconds);
            foreach (var (i, answer) in IAns.Index()) answer.Object.LocalMoveXTo(-Offstage, AnswerSeconds).After(AnswerStagger * (i + 1));
        }
        After(SecondsBetweenQuestions, SetupQue);
    }

    /// <summary>Each question comes in from the right, and leaves to the left.</summary>
    void PutOffstage()
    {
        foreach (var part in (SceneObject[])[QuestionPanel, StatementPanel, .. IAns.Select(answer => answer.Object)])
        {
            part.KillTweens();
            part.LocalPosition = part.LocalPosition with { X = Offstage };
        }
        foreach (var verdict in (SceneObject[])[TrueRT, FalseRT])
        {
            verdict.KillTweens();
            verdict.LocalScale = Vector3.Zero;
        }
    }

    static void Pulse(SceneObject target) => target.ScaleTo(PulseScale, PulseSeconds).Yoyo().Times(PulseTimes);
}
