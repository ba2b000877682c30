namespace Mittenvale.Engine;

/// <summary>The scenes that a run knows by name, and those that are loaded.</summary>
public sealed class Scenes
{
    readonly Dictionary<string, Action<SceneObject>> builders = [];
    readonly Dictionary<string, Scene> prepared = [];
    readonly List<string> listed = [];
    readonly List<Scene> loaded = [];
    readonly Queue<(Action Work, SceneOperation Operation)> requests = new();
    readonly Run run;

    internal Scenes(Run run)
    {
        this.run = run;
        Persistent = new SceneObject(run, "Persistent");
        loaded.Add(EmptyScene());
    }

    /// <summary>Raised after the new scene's active objects were created and enabled, and before they start.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>The scene that new objects go to.</summary>
    public Scene Active => loaded[0];

    /// <summary>The names in the scene list, by position.</summary>
    public IReadOnlyList<string> List => listed;

    /// <summary>The parent of the objects that outlive scenes.</summary>
    internal SceneObject Persistent { get; }

    /// <param name="build">Makes the scene's objects under the root that it is given.</param>
    /// <param name="isListed">Whether the scene takes the next position in the scene list.</param>
    public void Register(string name, Action<SceneObject> build, bool isListed = true)
    {
        builders.Add(name, build);
        if (isListed) listed.Add(name);
    }

    public bool Knows(string name) => builders.ContainsKey(name);

    /// <summary>
    /// Makes a scene's objects ahead of its load, which sets about their models. No hook runs, so another thread may do this for
    /// as long as the run is otherwise left alone.
    /// </summary>
    public void Prepare(string name) => prepared[name] = Build(name);

    public SceneOperation Load(string name, SceneLoadMode mode = SceneLoadMode.Single) =>
        Knows(name) ? Request(() => LoadNow(name, mode)) : throw new ArgumentException($"There is no scene '{name}'.", nameof(name));

    public SceneOperation Unload(string name) => Request(() =>
    {
        Destroy(scene => scene.Name == name);
        if (loaded.Count == 0) loaded.Add(EmptyScene());
    });

    internal void LoadNow(string name, SceneLoadMode mode = SceneLoadMode.Single)
    {
        var scene = prepared.Remove(name, out var ready) ? ready : Build(name);
        if (mode == SceneLoadMode.Single) Destroy(_ => true);
        loaded.Add(scene);
        scene.Root.SwitchOn();
        run.Journal.Guard(Loaded, scene);
    }

    internal void CarryOutRequests()
    {
        for (int left = requests.Count; left > 0; left--)
        {
            var (work, operation) = requests.Dequeue();
            run.Journal.Guard(work);
            operation.IsDone = true;
        }
    }

    internal void DestroyAll()
    {
        foreach (var scene in loaded) scene.Root.DestroyNow();
        Persistent.DestroyNow();
    }

    Scene Build(string name)
    {
        var root = new SceneObject(run, name);
        root.SwitchOff();
        builders[name](root);
        return new Scene(name, listed.IndexOf(name), root);
    }

    SceneOperation Request(Action work)
    {
        var operation = new SceneOperation();
        requests.Enqueue((work, operation));
        return operation;
    }

    void Destroy(Predicate<Scene> which)
    {
        foreach (var scene in loaded.FindAll(which)) scene.Root.DestroyNow();
        loaded.RemoveAll(which);
    }

    Scene EmptyScene() => new("", -1, new SceneObject(run, ""));
}
