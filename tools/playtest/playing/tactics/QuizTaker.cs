namespace Mittenvale.Playtest;

/// <summary>Takes a personality test: answers each question as it comes in, tries the reveal once, and closes the result.</summary>
sealed class QuizTaker(Session session)
{
    /// <summary>An ad that is coming covers the screen within a few steps; one that is not coming never does.</summary>
    const float SecondsForAnAdToCome = 1;

    const float SecondsToRead = 0.6f;

    bool hasTriedReveal;

    /// <param name="pick">Which of the answers on offer to take.</param>
    /// <param name="watchAd">Sits through the ad that is about to show; without it, the result stays frosted.</param>
    /// <returns>Whether it acted.</returns>
    public bool Take(Hand hand, PersonalityTestScreen quiz, Func<int, int> pick, Action? watchAd)
    {
        if (!quiz.IsAnsGiven && AnswersOf(quiz).ToArray() is var answers && answers.All(hand.CanPress))
        {
            // A player reads the question, and waits for all the answers to come in before choosing.
            session.WaitUntil(() => !answers.Any(answer => answer.IsTweening));
            session.Wait(SecondsToRead);
            session.Album?.Take("quiz");
            hand.Press(answers[pick(answers.Length)]);
            return true;
        }
        if (watchAd is not null && !hasTriedReveal && hand.Find("Reveal") is { } reveal)
        {
            session.Album?.Take("quiz result");
            hasTriedReveal = true;
            hand.Press(reveal);
            for (double until = session.Seconds + SecondsForAnAdToCome; session.Seconds < until && !session.Run.Input.IsInterrupted;)
                session.Step();
            if (session.Run.Input.IsInterrupted) watchAd();
            return true;
        }
        if (hand.Find("Close") is { } close)
        {
            session.Album?.Take("quiz revealed");
            hasTriedReveal = false;
            hand.Press(close);
            return true;
        }
        return false;
    }

    static IEnumerable<SceneObject> AnswersOf(PersonalityTestScreen quiz) =>
        quiz.Test.TestType == TestType.TrueFalse ? [quiz.TrueRT, quiz.FalseRT] : quiz.IAns.Select(answer => answer.Object);
}
