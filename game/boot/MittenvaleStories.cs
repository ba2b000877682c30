using System.Reflection;

namespace Mittenvale.Game;

/// <summary>The game, for whoever hosts it.</summary>
public static class MittenvaleStories
{
    const string FirstScene = "Garden";

    /// <summary>The content that is shipped beside the program.</summary>
    /// <param name="hostCode">Where the components of the host's own screens are.</param>
    public static ContentLibrary OpenContent(params Assembly[] hostCode) =>
        new(Path.Combine(AppContext.BaseDirectory, "content"), [typeof(MittenvaleStories).Assembly, .. hostCode]);

    public static void Start(Run run)
    {
        run.Scenes.Register(FirstScene, root => run.Content.Load<Prefab>("scenes/garden").Instantiate(root));
        run.Start(FirstScene);
    }
}
