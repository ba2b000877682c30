using System.Reflection;

namespace Mittenvale.Game;

/// <summary>The game, for whoever hosts it.</summary>
public static class MittenvaleStories
{
    /// <summary>The content that is shipped beside the program.</summary>
    /// <param name="hostCode">Where the components of the host's own screens are.</param>
    public static ContentLibrary OpenContent(params Assembly[] hostCode) =>
        new(Path.Combine(AppContext.BaseDirectory, "content"), [typeof(MittenvaleStories).Assembly, typeof(AdsSdk).Assembly, .. hostCode]);

    /// <summary>The interface's texts and the screenplays' lines, with their translations.</summary>
    public static StringTable TextsOf(ContentLibrary content) => StringTable.Of(content, () =>
    {
        content.ReadAhead(Screenplay.PathsIn(content));
        return Screenplay.AllIn(content).SelectMany(screenplay => screenplay.Texts).Select(text => (text.Key, text.English.Text));
    });

    /// <summary>Gets a new run ready to start. This is the slow part of starting, and another thread may do it.</summary>
    public static void Prepare(Run run)
    {
        // Every screenplay is read for the texts, which takes longest; the boot scene's objects do not look at them until
        // they start, and are made meanwhile.
        var texts = Task.Run(() => TextsOf(run.Content));
        run.Scenes.Register(SceneNames.Boot, root => run.Content.Load<Prefab>("scenes/boot").Instantiate(root));
        foreach (string path in Screenplay.PathsIn(run.Content))
            run.Scenes.Register(Path.GetFileName(path), root => Staging.Build(run.Content.Load<Screenplay>(path), root));

        // Without a place in the list, the home menu is never remembered as the last scene.
        run.Scenes.Register(SceneNames.Home, root => run.Content.Load<Prefab>("scenes/home").Instantiate(root), isListed: false);
        run.Scenes.Prepare(SceneNames.Boot);
        run.Provide(texts.GetAwaiter().GetResult());
    }

    public static void Start(Run run) => run.Start(SceneNames.Boot);
}
