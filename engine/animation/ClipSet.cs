namespace Mittenvale.Engine;

/// <summary>
/// The clips of one rig or prop. A channel is named after an object and what it drives: "head.x" turns about x, "head.move.y"
/// moves and "head.scale" or "head.scale.y" scales. "ear_*" drives "ear_r", and "ear_l" in mirror image. As "arm_r.claim"
/// rises to 1, the other layers lose their say in that object.
/// </summary>
public sealed class ClipSet : IAsset<ClipSet>
{
    // A pose has these numbers for each target: three of turning, three of moving, three of scaling, and its claim.
    internal const int Turn = 0, Move = 3, Scale = 6, Claim = 9, SlotsPerTarget = 10;

    readonly Dictionary<string, Clip> clips = [];
    readonly Dictionary<string, Clip> cues = [];
    readonly List<ContentNode> targets = [];

    public IReadOnlyCollection<Clip> All => clips.Values;

    /// <summary>The clips that play from the start; a layer with nothing else to do goes back to its own.</summary>
    public IReadOnlyList<Clip> Resting { get; private set; } = [];

    /// <summary>The names of the objects that the clips move, each where it was first written.</summary>
    internal IReadOnlyList<ContentNode> Targets => targets;

    public Clip this[string name] => Find(name) ?? throw new ArgumentException($"There is no clip '{name}'.", nameof(name));

    public Clip? Find(string name) => clips.GetValueOrDefault(name);

    /// <summary>The clip that a content file names; if there is none, the error points at the name.</summary>
    public Clip Named(ContentNode name) => Find(name.Text) ?? throw name.Error($"there is no clip '{name.Text}'");

    /// <summary>The clip that answers one of the names by which code steers an animator.</summary>
    public Clip ForCue(string cue) => cues.GetValueOrDefault(cue) ?? throw new ArgumentException($"There is no cue '{cue}'.", nameof(cue));

    public static ClipSet Load(ContentLibrary content, string name)
    {
        var (document, reader, set) = (content.Document(name), new ContentReader(content), new ClipSet());
        document.Allow("resting", "cues", "clips");
        foreach (var (key, definition) in document.Required("clips").Entries) set.AddClip(key.Text, definition, reader);
        foreach (var (cue, clip) in document["cues"]?.Entries ?? []) set.cues[cue.Text] = set.Named(clip);
        set.Resting = [.. document["resting"]?.Items.Select(set.Named) ?? []];
        return set;
    }

    void AddClip(string name, ContentNode definition, ContentReader reader)
    {
        var clip = reader.Fill(new Clip { Name = name }, definition.Without("pose", "upon"));
        if (definition["upon"] is { } foundation) clip.Channels.AddRange(Named(foundation).Channels);
        foreach (var (key, curve) in definition["pose"]?.Entries ?? []) clip.Channels.AddRange(ChannelsOf(key, reader.Read<Curve>(curve)));
        clips[name] = clip;
    }

    IEnumerable<Clip.Channel> ChannelsOf(ContentNode key, Curve curve)
    {
        var (target, kind, axes) = key.Text.Split('.') switch
        {
            [var name, "scale"] => (name, Scale, "xyz"),
            [var name, "claim"] => (name, Claim, "x"),
            [var name, var axis and ("x" or "y" or "z")] => (name, Turn, axis),
            [var name, "move", var axis and ("x" or "y" or "z")] => (name, Move, axis),
            [var name, "scale", var axis and ("x" or "y" or "z")] => (name, Scale, axis),
            _ => throw key.Error($"'{key.Text}' is not a channel such as head.x, head.move.y or head.scale"),
        };

        return
            from isLeft in Rig.Sides(target)
            from axis in axes
            let isFlipped = isLeft && (kind == Turn ? axis != 'x' : kind == Move && axis == 'x')
            let slot = IndexOf(key.WithText(Rig.OnSide(target, isLeft))) * SlotsPerTarget + kind + (axis - 'x')
            select new Clip.Channel(slot, curve, isFlipped ? -1 : 1, kind == Scale ? -1 : 0);
    }

    int IndexOf(ContentNode target)
    {
        if (!targets.Exists(known => known.Text == target.Text)) targets.Add(target);
        return targets.FindIndex(known => known.Text == target.Text);
    }
}
