namespace Mittenvale.Game;

/// <summary>Turns a screenplay into a scene: its objects, its controller's lists, and the timelines whose signals call it.</summary>
public static class Staging
{
    /// <summary>The scene begins as the title card fades.</summary>
    const float SecondsUnderTitle = SceneSwitchText.Seconds - 0.6f;

    const float SecondsToArrive = 0.5f;

    /// <exception cref="ContentException">The screenplay has a mistake.</exception>
    public static void Build(Screenplay screenplay, SceneObject sceneRoot)
    {
        var (document, stage) = (screenplay.Document, new Stage(screenplay, sceneRoot));
        var controller = stage.Controller;
        controller.SceneStartText = document["title"]?.Text ?? "";
        controller.NextSceneName = document["next"] is { } next ? FlowSteps.SceneNamed(stage, next) : "";
        controller.ShowEpisodeTutorial = stage.Reader.Read(document, "episodeHint", false);

        var take = new Take(stage, controller.PlayableAssetOnStart);
        Entrances.SetOut(take, document);
        take.Signal(stage.Fixture<RevengeScreen>().SetScreen);
        CameraSteps.Establish(take);
        take.HoldBackWordsUntil(controller.SceneStartText is "" ? SecondsToArrive : SecondsUnderTitle);
        take.Then(document.Required("script"));
        take.PlayOut();
    }
}
