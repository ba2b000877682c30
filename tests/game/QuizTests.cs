/*
 * Takes the personality tests from the first question to the revealed result. Take starts a short
 * story that opens the named test, WaitForQuestion and WaitForResult hold each test back until the
 * screen is ready, and the checks read the screen's own labels, sprites and state. Further cases
 * cover a repeated tap, the outcomes of an ad and a test whose data is made up by Fixture and
 * opened by Reopen.
 */
using Mittenvale.Game;

namespace Mittenvale.Tests;

public sealed class QuizTests
{
    static PersonalityTestScreen Quiz => UIManager.Instance.PersonalityTestScreen;

    /// <summary>
    /// Each row answers five questions. The two rows choose differently and still expect the same
    /// result.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(2, 1, 0, 2, 1)]
    public void A_multiple_choice_test_asks_in_order_and_ends_on_its_one_result(params int[] answers)
    {
        using var run = Take("cellar");
        var questions = Quiz.Test.QuesAnsMCQDatas;
        foreach (var (i, answer) in answers.Index())
        {
            WaitForQuestion(run, i);
            Assert.Equal(Text(questions[i].Ques), Quiz.TQues.Text);
            Assert.Equal(questions[i].Answers.Select(Text), Quiz.TAnswers.Select(label => label.Text));
            Assert.All(Quiz.IAns, image => Assert.Same(Quiz.NormalSprite, image.Sprite));
            int ahead = questions.Count - 1 - i;
            // At the second of five questions, for example, this is one done dot, one selected and
            // three unanswered.
            Texture[] dots = [.. Enumerable.Repeat(Quiz.DoneSprite, i), Quiz.SelectSprite, .. Enumerable.Repeat(Quiz.NoAnsSprite, ahead)];
            Assert.Equal(dots, Quiz.Dots.Select(dot => dot.Sprite).Take(questions.Count));

            run.Hand.Press(Quiz.IAns[answer].Object);
            Assert.Same(Quiz.AnsSprite, Quiz.IAns[answer].Sprite);
        }

        WaitForResult(run);
        Assert.StartsWith("Cellar Captain!", Quiz.TResultMCQ.Text);
        // The result arrives blurred with its reveal button, and the sixth dot is off because
        // there are only five questions.
        Assert.Equal((true, true, false), (Quiz.BlurMCQ.IsActive, Quiz.RevealBtnMCQ.IsActive, Quiz.Dots[5].Object.IsActive));
        Assert.All(Quiz.Dots.Take(questions.Count), dot => Assert.Same(Quiz.DoneSprite, dot.Sprite));

        // The story waits for the player to close the screen, and then goes on.
        Assert.True(run.Scene.Director.IsPaused);
        run.Hand.Press("Close");
        run.Session.WaitUntil(() => UIManager.Instance.EpisodeFinishScreen.IsRunning);
        Assert.False(Quiz.IsRunning);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(5, true)] // its list of multiple-choice questions is never asked
    public void A_true_or_false_test_lists_its_statements_with_their_verdicts(int statements, bool alsoHasQuestions)
    {
        using var run = Take("casino");
        // The shipped test already has six statements and no need of a fixture; the other case
        // replaces it before its data is read below.
        if (statements < 6 || alsoHasQuestions) Reopen(Fixture(statements, alsoHasQuestions));

        var test = Quiz.Test;
        for (int i = 0; i < statements; i++)
        {
            WaitForQuestion(run, i);
            Assert.Equal(Text(test.QuesAnsTFDatas[i].Ques), Quiz.TQueTF.Text);
            // The taps alternate, but the result rows are checked against the verdicts in the
            // data, not against what was tapped.
            run.Hand.Press(i % 2 == 0 ? Quiz.TrueRT : Quiz.FalseRT);
        }

        WaitForResult(run);
        Assert.Equal((true, true), (Quiz.BlurTF.IsActive, Quiz.RevealBtnTF.IsActive));
        foreach (var (i, row) in Quiz.ResultViews.Index())
        {
            Assert.Equal(i < statements, row.Object.IsActive);
            // Rows beyond the last statement are only hidden, so their contents aren't compared.
            if (i >= statements) continue;
            bool verdict = test.QuesAnsTFDatas[i].Answer;
            Assert.Equal(($"{i + 1}", Text(test.QuesAnsTFDatas[i].Ques)), (row.TIndex.Text, row.TQues.Text));
            // A true verdict shows its icon in green and a false one in red.
            var (icon, tint) = verdict ? (row.True, new Color(0, 1, 0)) : (row.False, new Color(1, 0, 0));
            Assert.Equal((icon, tint), (row.ResultICon.Sprite, row.ResultICon.Color));
        }
    }

    [Theory]
    [InlineData("cellar", "First", "Third")]
    [InlineData("casino", "True", "False")]
    public void A_second_tap_on_the_same_question_changes_nothing(string test, string first, string second)
    {
        using var run = Take(test);
        WaitForQuestion(run, 0);
        run.Session.Wait(1);
        run.Hand.Press(first);
        var other = run.Hand.Find(second)!;
        run.Hand.Press(other);
        // The ignored tap must not even start the button's animation.
        Assert.False(other.IsTweening);
        // The first answer is left out because the first tap has rightly marked it.
        Assert.DoesNotContain(Quiz.IAns.Skip(1), image => image.Sprite == Quiz.AnsSprite);

        // One answer, one move on: a second would already have skipped the next question.
        run.Session.Wait(2.4f);
        // The screen has moved on to the second question and is open to an answer again.
        Assert.Equal((1, false), (Quiz.CurrentQue, Quiz.IsAnsGiven));
    }

    [Theory]
    [InlineData(AdAnswer.Watched, true)]
    [InlineData(AdAnswer.ClosedEarly, false)]
    [InlineData(AdAnswer.NoAd, false)]
    public void Only_a_watched_ad_reveals_the_result_and_the_player_may_try_again(AdAnswer answer, bool reveals)
    {
        using var run = Take("cellar");
        for (int i = 0; i < Quiz.Test.QuestionCount; i++)
        {
            WaitForQuestion(run, i);
            run.Hand.Press(Quiz.IAns[1].Object);
        }
        WaitForResult(run);

        run.Skip(answer, "Reveal");
        // The blur and the button go together, and only after a watched ad.
        Assert.Equal((!reveals, !reveals), (Quiz.BlurMCQ.IsActive, Quiz.RevealBtnMCQ.IsActive));
        Assert.Equal(reveals, run.Hand.Find("Reveal") is null);
        if (answer == AdAnswer.NoAd) Assert.Equal(-400f, UIManager.Instance.NAA.LocalPosition.Y);

        // An ad closed early leaves the button usable, so a second, watched ad must still reveal
        // the result.
        if (answer == AdAnswer.ClosedEarly)
        {
            run.Skip(AdAnswer.Watched, "Reveal");
            Assert.False(Quiz.BlurMCQ.IsActive);
        }
        run.Hand.Press("Close");
        Assert.False(Quiz.IsRunning);
    }

    /// <summary>
    /// Returns once the quiz is open, with a finish line after it for the story to go on to. The
    /// caller disposes the run.
    /// </summary>
    static MiniGameRun Take(string test)
    {
        var run = new MiniGameRun($"- quiz: {test}\n- finish");
        run.Session.WaitUntil(() => Quiz.IsRunning);
        return run;
    }

    static string Text(string key) => LocalizationManager.GetText(key);

    /// <summary>
    /// Matching the index isn't enough: while an answer is marked as given the screen ignores taps,
    /// so the flag must be clear too.
    /// </summary>
    static void WaitForQuestion(MiniGameRun run, int index) =>
        run.Session.WaitUntil(() => Quiz is { IsRunning: true, IsAnsGiven: false } && Quiz.CurrentQue == index);

    /// <summary>
    /// The reveal button is the sign of a result, so this works only while the result is still
    /// blurred.
    /// </summary>
    static void WaitForResult(MiniGameRun run) => run.Session.WaitUntil(() => run.Hand.Find("Reveal") is not null);

    /// <summary>Some of the casino's statements, and perhaps the cellar's questions too.</summary>
    static PersonalityTestData Fixture(int statements, bool alsoHasQuestions)
    {
        var content = TestContent.Shipped;
        // A new object with its own statement list leaves the shipped test as it was.
        return new PersonalityTestData
        {
            TestType = TestType.TrueFalse,
            Title = "Quiz_Casino_Title",
            QuesAnsTFDatas = [.. content.Load<PersonalityTestData>("quiz/casino").QuesAnsTFDatas.Take(statements)],
            QuesAnsMCQDatas = alsoHasQuestions ? content.Load<PersonalityTestData>("quiz/cellar").QuesAnsMCQDatas : [],
        };
    }

    static void Reopen(PersonalityTestData test)
    {
        Quiz.PersonalityTestDatas.Add(test);
        // The added test is the last in the list, and it has to be selected before the screen is
        // opened.
        Quiz.CurrentTest = Quiz.PersonalityTestDatas.Count - 1;
        Quiz.OpenScreen();
    }
}
