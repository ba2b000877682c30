namespace Mittenvale.Game;

/// <summary>The step that gives the player a personality test, from content/quiz.</summary>
static class QuizSteps
{
    const float Breath = 0.25f;

    /// <summary>Opens the hub's quiz on the test, and holds the story until the player closes it.</summary>
    public static void Quiz(Take take, ContentNode step)
    {
        var test = take.Stage.Content.Load<PersonalityTestData>(step.Subject.WithText($"quiz/{step.Subject.Text}"));
        var (screen, director) = (UIManager.Instance.PersonalityTestScreen, take.Controller.Director);
        int index = screen.PersonalityTestDatas.IndexOf(test);
        if (index < 0) throw step.Subject.Error($"the quiz screen does not offer the test '{step.Subject.Text}'");
        if (screen.Refuses(test) is { } problem) throw step.Subject.Error(problem);

        take.Settle();
        take.Hold(() =>
        {
            (screen.CurrentTest, screen.WhenClosed) = (index, director.Resume);
            screen.OpenScreen();
        });
        take.Wait(Breath);
    }
}
