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

    /// <summary>Gets a new run ready to start. This is the slow part of starting, and another thread may do it.</summary>
    public static void Prepare(Run run)
    {
        run.Scenes.Register(FirstScene, root => run.Content.Load<Prefab>("scenes/garden").Instantiate(root));
        run.Scenes.Prepare(FirstScene);
    }

    public static void Start(Run run) => run.Start(FirstScene);
}
