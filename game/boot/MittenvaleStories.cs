namespace Mittenvale.Game;

/// <summary>The game, for whoever hosts it.</summary>
public static class MittenvaleStories
{
    const string FirstScene = "Garden";

    /// <summary>The content that is shipped beside the program.</summary>
    public static ContentLibrary OpenContent() => new(Path.Combine(AppContext.BaseDirectory, "content"), typeof(MittenvaleStories).Assembly);

    public static void Start(Run run)
    {
        run.Scenes.Register(FirstScene, root => run.Content.Load<Prefab>("scenes/garden").Instantiate(root));
        run.Start(FirstScene);
    }
}
