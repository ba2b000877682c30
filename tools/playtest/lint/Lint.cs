/*
 * Builds the screens and scenes of the content without playing them, and gathers what is wrong
 * into one LintReport. Check starts a session, lets a TextLint go over the table, the screens, the
 * quiz, the wardrobe and each screenplay's scene, and last adds what Reachability finds. The
 * session has to start first, since the checks reach the screens through UIManager.Instance.
 */
using Mittenvale.Desktop;

namespace Mittenvale.Playtest;

sealed class LintReport : Report
{
    public int Keys { get; set; }
    /// <summary>
    /// By language code, the table entries with a text in it, including those whose English is
    /// gone.
    /// </summary>
    public Dictionary<string, int> Translated { get; } = [];
}

/// <summary>Makes every scene, and checks what can be told without playing it.</summary>
static class Lint
{
    public static LintReport Check(ContentLibrary content)
    {
        var report = new LintReport();
        using var session = new Session(content);
        using var fonts = new Fonts(session.Run.Journal);
        session.Run.Provide<ITextMetrics>(fonts);
        // Without a started session there are no screens to check, so the report then holds this
        // one error.
        if (!Try(report, session.Start)) return report;

        var texts = new TextLint(MittenvaleStories.TextsOf(content), fonts, report);
        texts.CheckTable();
        texts.CheckScreens(UIManager.Instance.Object);
        texts.CheckQuiz(UIManager.Instance.PersonalityTestScreen);
        texts.CheckWardrobe(UIManager.Instance.NewItemUnlockScreen, UIManager.Instance.GameplayScreen.FindBelow<GameplayScreen>()!);
        // Each scene has a Try of its own, so a broken one costs only the rest of its own checks.
        foreach (var screenplay in Screenplay.AllIn(content))
            Try(report, () => CheckScene(root => Staging.Build(screenplay, root), root => texts.CheckStory(screenplay, root)));
        Try(report, () => CheckScene(root => content.Load<Prefab>("scenes/home").Instantiate(root), texts.CheckScreens));
        report.Errors.AddRange(Reachability.Check(content, UIManager.Instance.EpisodeScreen.EpisodeDatas));

        // One problem can be met twice: a quiz statement missing from the table is looked up for
        // two labels, with the same message. The array is filled before Clear, as Distinct reads
        // the list lazily.
        string[] distinct = [.. report.Errors.Distinct()];
        report.Errors.Clear();
        report.Errors.AddRange(distinct);
        return report;
    }

    /// <summary>The scene is made but never switched on, so that nothing in it runs.</summary>
    static void CheckScene(Action<SceneObject> build, Action<SceneObject> check)
    {
        var root = new SceneObject("Lint", isOn: false);
        build(root);
        check(root);
    }

    /// <summary>
    /// Only content errors become lines of the report; any other exception ends the lint.
    /// </summary>
    static bool Try(Report report, Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (Exception error) when (error is ContentException or MissingContentException)
        {
            report.Errors.Add(error.Message);
            return false;
        }
    }
}
