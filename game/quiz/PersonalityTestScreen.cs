namespace Mittenvale.Game;

/// <summary>
/// A short personality test about the cat, one question at a time under a row of progress dots. It ends on a result that stays
/// blurred until a rewarded ad reveals it. Answers only move the test on: the result is the one written with the test. How the
/// questions come and go is in a file of its own.
/// </summary>
public sealed partial class PersonalityTestScreen : Component
{
    const string Placement = "PersonalityTest";
    const float SecondsToLookAtAnswer = 1.5f;

    /// <summary>An ad's result comes a second after it closes, or never if it fails. Game time stands still under the ad.</summary>
    const float LongestWaitForAd = 2;

    bool isWaitingForAd;

    public required List<PersonalityTestData> PersonalityTestDatas { get; init; }
    public int CurrentTest { get; set; }
    public int CurrentQue { get; private set; }
    public bool IsAnsGiven { get; private set; }

    public required Label TTitle { get; init; }
    public required IReadOnlyList<Image> Dots { get; init; }
    public required Texture NoAnsSprite { get; init; }
    public required Texture SelectSprite { get; init; }
    public required Texture DoneSprite { get; init; }

    public required SceneObject MCQGO { get; init; }
    public required Label TQues { get; init; }
    public required IReadOnlyList<Label> TAnswers { get; init; }
    public required IReadOnlyList<Image> IAns { get; init; }
    public required Texture NormalSprite { get; init; }
    public required Texture AnsSprite { get; init; }

    public required SceneObject TrueFalseGO { get; init; }
    public required Label TQueTF { get; init; }
    public required SceneObject TrueRT { get; init; }
    public required SceneObject FalseRT { get; init; }

    /// <summary>The card that holds a multiple-choice test's result, its blur and its buttons.</summary>
    public required SceneObject ResultMCQGO { get; init; }
    public required Label TResultMCQ { get; init; }
    public required SceneObject BlurMCQ { get; init; }
    public required SceneObject RevealBtnMCQ { get; init; }

    /// <summary>The card that lists a true-or-false test's verdicts.</summary>
    public required SceneObject ResultTFGO { get; init; }
    public required IReadOnlyList<ResultView> ResultViews { get; init; }
    public required SceneObject BlurTF { get; init; }
    public required SceneObject RevealBtnTF { get; init; }

    /// <summary>What goes on once the player has closed the screen: the story that opened it waits until then.</summary>
    public Action? WhenClosed { get; set; }

    public PersonalityTestData Test => PersonalityTestDatas[CurrentTest];
    bool IsTrueFalse => Test.TestType == TestType.TrueFalse;
    SceneObject QuestionPanel => TQues.Object.Parent!;
    SceneObject StatementPanel => TQueTF.Object.Parent!;
    SceneObject Blur => IsTrueFalse ? BlurTF : BlurMCQ;
    SceneObject RevealBtn => IsTrueFalse ? RevealBtnTF : RevealBtnMCQ;

    /// <summary>Whether this screen can show a test: a dot for each question, and a place for every answer or verdict.</summary>
    public string? Refuses(PersonalityTestData test) => test switch
    {
        { QuestionCount: var count } when count > Dots.Count => $"the quiz has {Dots.Count} dots, for at most as many questions",
        { TestType: TestType.TrueFalse, QuestionCount: var count } when count > ResultViews.Count =>
            $"the result lists {ResultViews.Count} statements at most",
        { TestType: TestType.MCQ } when test.QuesAnsMCQDatas.Any(question => question.Answers.Count != IAns.Count) =>
            $"every question has {IAns.Count} answers",
        _ => null,
    };

    public void OpenScreen()
    {
        Cancel(OutEffect);
        Cancel(SetupQue);
        (CurrentQue, IsAnsGiven, isWaitingForAd) = (0, false, false);
        foreach (var (i, dot) in Dots.Index())
        {
            (dot.Sprite, dot.Object.LocalScale) = (NoAnsSprite, Vector3.One);
            dot.Object.Switch(i < Test.QuestionCount);
        }

        // The row stays centred on the dots of this test.
        Dots[0].Object.Parent!.Find<Grid>()?.Columns = Test.QuestionCount;
        TTitle.Text = LocalizationManager.GetText(Test.Title);
        foreach (var result in (SceneObject[])[ResultMCQGO, ResultTFGO]) result.SwitchOff();
        MCQGO.Switch(!IsTrueFalse);
        TrueFalseGO.Switch(IsTrueFalse);
        PutOffstage();
        SetupQue();
        Object.SwitchOn();
    }

    /// <param name="index">Of the answer, from 0.</param>
    public void BtnSelectChoice(int index)
    {
        if (IsAnsGiven) return;
        IsAnsGiven = true;
        Feedback.LightButton();
        IAns[index].Sprite = AnsSprite;
        Pulse(IAns[index].Object);
        After(SecondsToLookAtAnswer, OutEffect);
    }

    public void BtnSelectTF(bool IsTrue)
    {
        if (IsAnsGiven) return;
        IsAnsGiven = true;
        Feedback.LightButton();
        Pulse(IsTrue ? TrueRT : FalseRT);
        After(SecondsToLookAtAnswer, OutEffect);
    }

    public void BtnRevealAns()
    {
        if (isWaitingForAd) return;
        Feedback.LightButton();
        isWaitingForAd = true;
        After(LongestWaitForAd, StopWaitingForAd);
        QLSDKManager.INSTANCE.ShowRewardAds(OnClaim, Placement);
    }

    public void BtnCLose()
    {
        Feedback.LightButton();
        Object.SwitchOff();
        (var closed, WhenClosed) = (WhenClosed, null);
        closed?.Invoke();
    }

    protected override void OnEnabled()
    {
        QLSDKManager.INSTANCE.NoAdAvailable += StopWaitingForAd;
        Run.Scenes.Loaded += Abandon;
    }

    protected override void OnDisabled()
    {
        QLSDKManager.INSTANCE.NoAdAvailable -= StopWaitingForAd;
        Run.Scenes.Loaded -= Abandon;
    }

    void SetupQue()
    {
        if (CurrentQue >= Test.QuestionCount)
        {
            ShowResult();
            return;
        }

        if (IsTrueFalse) TQueTF.Text = LocalizationManager.GetText(Test.QuesAnsTFDatas[CurrentQue].Ques);
        else
        {
            var question = Test.QuesAnsMCQDatas[CurrentQue];
            TQues.Text = LocalizationManager.GetText(question.Ques);
            foreach (var (label, answer) in TAnswers.Zip(question.Answers)) label.Text = LocalizationManager.GetText(answer);
            foreach (var answer in IAns) answer.Sprite = NormalSprite;
        }
        InEffect();
        IsAnsGiven = false;
    }

    void ShowResult()
    {
        Dots[Test.QuestionCount - 1].Sprite = DoneSprite;
        if (IsTrueFalse)
        {
            foreach (var (i, row) in ResultViews.Index())
            {
                if (i < Test.QuestionCount) row.Show(i + 1, Test.QuesAnsTFDatas[i]);
                else row.Object.SwitchOff();
            }
        }
        else TResultMCQ.Text = LocalizationManager.GetText(Test.Result);

        MCQGO.SwitchOff();
        TrueFalseGO.SwitchOff();
        (IsTrueFalse ? ResultTFGO : ResultMCQGO).SwitchOn();
        Blur.SwitchOn();
        RevealBtn.SwitchOn();
        SoundManager.Instance.PlayMeow();
    }

    void OnClaim(bool granted)
    {
        StopWaitingForAd();
        if (!granted || !IsRunning) return;
        Blur.SwitchOff();
        RevealBtn.SwitchOff();
        UIManager.Instance.PlayConfetti();
    }

    void StopWaitingForAd()
    {
        Cancel(StopWaitingForAd);
        isWaitingForAd = false;
    }

    /// <summary>A scene that loads while the test is open, from the episode list, has a story of its own.</summary>
    void Abandon(Scene scene)
    {
        WhenClosed = null;
        Object.SwitchOff();
    }
}
