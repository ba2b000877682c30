/*
 * Writes the steps that pace a scene, mark its checkpoint or end it onto the timeline of a take.
 * The checks and lookups run while the script is being written; only the actions handed to Signal
 * run later, during play, with the index or scene name they captured. Failing, going on, jumping
 * and leaving all finish through EndWith, which closes the take after the ending signal.
 */
namespace Mittenvale.Game;

/// <summary>The steps that set a scene's pace, and those that end it.</summary>
static class FlowSteps
{
    /// <summary>Keeps a checkpoint's moment apart from the signals before it, which a retry must not hear again.</summary>
    const float Instant = 0.02f;

    const float LastBreath = 0.4f;

    public static void Wait(Take take, ContentNode step) => take.Wait(step.Subject.Duration);

    public static void Speed(Take take, ContentNode step)
    {
        var speed = take.Stage.Fixture<SetSpeed>();
        // Read before the Add, so it is the new entry's own place: with two speeds already listed
        // it is 2. The signal captures it, and speeds added later do not disturb it.
        int index = speed.Speeds.Count;
        speed.Speeds.Add(step.Subject.Number > 0 ? step.Subject.Number : throw step.Error("at this speed the scene would stand for ever"));
        take.Signal(() =>
        {
            speed.CountSpeed = index;
            speed.UpdateSpeed();
        });
    }

    /// <summary>Offers the fast-forward button for as long as some steps last.</summary>
    public static void Fast(Take take, ContentNode step)
    {
        take.Signal(take.Controller.ShowFFBtn);
        // The return to normal speed is handed over before the steps that it has to follow, so the
        // order of these two calls matters.
        take.Then(later => later.Signal(later.Controller.NormalSpeed));
        take.Then(step.Subject);
    }

    public static void Checkpoint(Take take, ContentNode step)
    {
        var (stage, controller) = (take.Stage, take.Controller);
        if (take.Timeline != controller.PlayableAssetOnStart) throw step.Error("a checkpoint must come before the scene's ways part");
        if (stage.Root.Find<RetryController>() is not null) throw step.Error("a scene has one checkpoint at most");

        take.Settle();
        take.Wait(Instant);
        // The counts so far are the places of the first line and first choice still to be written.
        // With five lines before the checkpoint the counter is 5, and a retry goes on with the
        // sixth line.
        stage.Root.Add(new RetryController
        {
            SceneController = controller,
            PlayableAsset = take.Timeline,
            FrameJump = take.Now,
            DialougeCounter = controller.SpeechDatas.Count,
            ChoiceCounter = controller.ChoicesDatas.Count,
        });
        take.Signal(stage.Fixture<RevengeScreen>().SetScreen);
    }

    public static void Revenge(Take take, ContentNode step)
    {
        take.Settle();
        take.Signal(take.Stage.Fixture<RevengeScreen>().ShowRevengeBtn);

        // The button flies through the place where the next bubble will be.
        take.Wait(RevengeScreen.SecondsToFly + RevengeScreen.SecondsToTurn);
    }

    public static void Fail(Take take, ContentNode step)
    {
        var controller = take.Controller;
        // An empty name is passed on as it is, and GameFailed takes it to mean this same scene.
        // Any other name must exist, or writing the step fails.
        string scene = step.Subject.Text is "" ? "" : SceneNamed(take.Stage, step.Subject);
        EndWith(take, () => controller.GameFailed(scene));
    }

    public static void Next(Take take, ContentNode step) => GoOn(take, step, take.Controller.CallNewScene);

    public static void Finish(Take take, ContentNode step) => GoOn(take, step, take.Controller.EpisodeFinish);

    public static void GoTo(Take take, ContentNode step)
    {
        var (controller, scene) = (take.Controller, SceneNamed(take.Stage, step.Subject));
        EndWith(take, () => controller.CallScene(scene));
    }

    public static void Leave(Take take, ContentNode step) => EndWith(take, take.Stage.Reader.Read<Action>(step.Subject));

    public static string SceneNamed(Stage stage, ContentNode name) =>
        stage.Root.Run.Scenes.Knows(name.Text) ? name.Text : throw name.Error($"there is no scene '{name.Text}'");

    /// <summary>
    /// NextSceneName must be set before the step is written, because it is checked here and not
    /// when the signal fires.
    /// </summary>
    static void GoOn(Take take, ContentNode step, Action toNextScene) =>
        EndWith(take, take.Controller.NextSceneName is "" ? throw step.Error("the scene does not say which is 'next'") : toNextScene);

    static void EndWith(Take take, Action ending)
    {
        take.Settle();
        take.Wait(LastBreath);
        take.Signal(ending);
        take.End();
    }
}
