namespace Mittenvale.Game;

/// <summary>The objects of a scene that is being made from its screenplay, and the names by which the script knows them.</summary>
sealed class Stage
{
    readonly Dictionary<string, Figure> figures = [];
    readonly Dictionary<string, SoundChannel> channels = [];
    readonly SceneObject set;

    public Stage(Screenplay screenplay, SceneObject sceneRoot)
    {
        (Screenplay, Content) = (screenplay, sceneRoot.Run.Content);
        Root = Content.Load<Prefab>("story/stage").Instantiate(sceneRoot);
        Reader = new ContentReader(Content, Root);
        set = BuildSet(screenplay.Document.Required("set"));
    }

    public Screenplay Screenplay { get; }
    public ContentLibrary Content { get; }
    public ContentReader Reader { get; }
    public SceneObject Root { get; }

    public SceneController Controller => Root.Get<SceneController>();
    public CameraOperator Camera => Root.Get<CameraOperator>();
    public Lighting Lighting => set.FindBelow<Lighting>()!;
    public IEnumerable<Figure> Actors => figures.Values.Where(figure => figure.Face is not null);

    /// <summary>The one component of this kind that every scene has.</summary>
    public T Fixture<T>() where T : Component => Root.FindBelow<T>()!;

    public Figure? FindFigure(string name) => figures.GetValueOrDefault(name);

    public Figure Figure(ContentNode name) => FindFigure(name.Text) ?? throw name.Error($"there is no actor or prop '{name.Text}'");

    public SceneObject? FindMark(string name) => set.FindChild($"Marks/{name}");

    /// <param name="folder">Where it comes from, unless it says "use".</param>
    /// <param name="definition">A prefab's keys. What it uses may also be a bare model.</param>
    public Figure AddFigure(ContentNode name, string folder, ContentNode definition)
    {
        if (figures.ContainsKey(name.Text)) throw name.Error($"there are two called '{name.Text}'");
        var use = definition["use"] ?? name;
        if (!use.Text.Contains('/')) use = use.WithText($"{folder}/{use.Text}");
        definition = definition.With(use.Under("use")).With(name.Under("name"));

        if (Content.Document(use)["shapes"] is not null)
        {
            var model = definition["with"] is { } arguments ? arguments.Under("with").With(use.Under("use")) : use;
            definition = definition.Without("use", "with").With(name.WithText("story/prop").Under("use"))
                .With(model.Under("model").Under("with"));
        }
        return figures[name.Text] = new Figure(Make(definition), Path.GetFileName(use.Text));
    }

    public SceneObject Make(ContentNode definition) => new Prefab(Content, definition, "").Instantiate(Root);

    /// <summary>Each sound has a channel of its own, so that they may overlap.</summary>
    public SoundChannel ChannelFor(ContentNode name)
    {
        if (channels.TryGetValue(name.Text, out var channel)) return channel;
        var sound = Content.Load<Sound>(name.WithText($"sounds/{name.Text}"));
        Root.Run.Audio.Prepare(sound);
        return channels[name.Text] = new SceneObject(sound.Name, Root).Add(new SoundChannel { Clip = sound });
    }

    /// <summary>A sprite as it is, or a model as a studio films it.</summary>
    public Texture PictureOf(ContentNode name) =>
        name.IsText && name.Text.StartsWith("sprites/", StringComparison.Ordinal)
            ? Content.Load<Texture>(name)
            : Make(name.Under("model").Under("with").With(name.WithText("story/portrait").Under("use"))).Get<Studio>().Picture;

    public static ContentNode PaletteNamed(ContentNode time) => time.WithText($"sets/light/{time.Text}");

    SceneObject BuildSet(ContentNode wanted)
    {
        var definition = wanted.IsText ? wanted.Under("use") : wanted.Allow("use", "time");
        var use = definition.Required("use");
        var prefab = use.WithText($"sets/{use.Text}").Under("use");
        return Make(definition["time"] is { } time ? prefab.With(PaletteNamed(time).Under("light").Under("with")) : prefab);
    }
}
