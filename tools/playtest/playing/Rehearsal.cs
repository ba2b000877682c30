namespace Mittenvale.Playtest;

/// <summary>A scene in which a mini-game is played by itself: its file's rehearsal set and cast, and nothing but the game.</summary>
static class Rehearsal
{
    const string Folder = "minigames";

    public static IEnumerable<string> NamesIn(ContentLibrary content) =>
        content.DocumentsIn(Folder).Where(path => path.Count(part => part == '/') == 1).Select(Path.GetFileName).OfType<string>();

    /// <summary>Loads the scene, through the loading screen as the story would.</summary>
    public static void Stage(Run run, string game)
    {
        var file = run.Content.Document($"{Folder}/{game}");
        var play = ContentNode.Parse($"{Folder}/{game}", $"next: {SceneNames.Snake}\nscript: [{{play: {game}}}, finish]");
        var screenplay = new Screenplay($"Rehearsal-{game}", file.Required("rehearsal").Allow("set", "cast", "props").With(play));
        run.Scenes.Register(screenplay.Name, root => Staging.Build(screenplay, root), isListed: false);
        UIManager.Instance.LoadingScreen.SetLoadingScreen(screenplay.Name);
    }
}
