namespace Mittenvale.Engine;

/// <summary>Plays clips on the objects below it, in game time unless told otherwise, and cross-fades between them.</summary>
public sealed class Animator : Component
{
    public const float UsualFade = 0.2f;

    readonly OrderedDictionary<string, AnimationLayer> layers = [];
    readonly List<Clip> raisedFlags = [];
    Target[] targets = [];
    float[] pose = [];

    public required ClipSet Clips { get; init; }

    public float Speed { get; set; } = 1;

    /// <summary>Real time suits what plays over a full-screen ad or a popup, under which game time stands still.</summary>
    public TimeBase Clock { get; init; } = TimeBase.Game;

    /// <summary>The face that the playing clips ask for, if any does.</summary>
    public string? Mood
    {
        get
        {
            string? mood = null;
            foreach (var (_, layer) in layers) mood = layer.Clip?.Mood?.Text ?? mood;
            return mood;
        }
    }

    public bool IsPlaying(string clip) => LayerOf(Clips[clip]).Clip?.Name == clip;

    /// <summary>Starts a clip from its beginning. A loop that is already playing just goes on.</summary>
    public void Play(string clip, float fade = UsualFade) => Play(Clips[clip], fade);

    /// <summary>Ends a clip, if it is playing; its layer goes back to what it did before, or to rest.</summary>
    public void Stop(string clip, float fade = UsualFade) => LayerOf(Clips[clip]).Stop(Clips[clip], fade);

    /// <summary>Shows a clip at a given time, where it stays until it is driven on, stopped or replaced.</summary>
    public void Drive(string clip, float seconds, float fade = UsualFade)
    {
        var layer = LayerOf(Clips[clip]);
        if (!IsPlaying(clip)) layer.Play(Clips[clip], fade);
        (layer.Time, layer.IsDriven) = (seconds, true);
    }

    public void SetTrigger(string cue) => Play(Clips.ForCue(cue), UsualFade);

    /// <summary>Plays the cue that is written as the name, a space and the value.</summary>
    public void SetInteger(string name, int value) => SetTrigger($"{name} {value}");

    /// <summary>Plays the cue's clip for as long as its flag is raised. Of several raised flags, the latest wins.</summary>
    public void SetBool(string cue, bool isRaised)
    {
        var clip = Clips.ForCue(cue);
        if (raisedFlags.Contains(clip) == isRaised) return;

        if (isRaised) raisedFlags.Add(clip);
        else raisedFlags.Remove(clip);

        if (!isRaised) Stop(clip.Name);
        if (raisedFlags is [.., var latest] && !IsPlaying(latest.Name)) Play(latest, UsualFade);
    }

    protected override void OnCreated()
    {
        targets = [.. Clips.Targets.Select(name => new Target(References.FindObject(Object, name)))];
        pose = new float[targets.Length * ClipSet.SlotsPerTarget];

        // No two actors breathe in time.
        foreach (var clip in Clips.Resting)
            if (LayerOf(clip) is var layer && layer.Clip == clip) layer.Time = Run.Random.NextSingle() * clip.Seconds;
    }

    internal void Animate()
    {
        float seconds = Run.Clocks.Delta(Clock) * Speed;
        Array.Clear(pose);
        foreach (var (_, layer) in layers)
        {
            layer.Advance(seconds);
            layer.Stake(pose);
        }
        foreach (var (_, layer) in layers) layer.AddTo(pose);
        for (int i = 0; i < targets.Length; i++) targets[i].Offset(pose.AsSpan(i * ClipSet.SlotsPerTarget));
    }

    void Play(Clip clip, float fade)
    {
        var layer = LayerOf(clip);
        if (layer.Clip != clip || clip.Ending != ClipEnding.Loop) layer.Play(clip, fade);
        layer.IsDriven = false;
    }

    AnimationLayer LayerOf(Clip clip) => layers.TryGetValue(clip.Layer, out var layer) ? layer : AddLayer(clip.Layer);

    AnimationLayer AddLayer(string name) => layers[name] =
        new AnimationLayer(Clips.Targets.Count * ClipSet.SlotsPerTarget, Clips.Resting.FirstOrDefault(clip => clip.Layer == name));

    sealed class Target(SceneObject moved)
    {
        readonly (Vector3 Position, Quaternion Rotation, Vector3 Scale) rest = (moved.LocalPosition, moved.LocalRotation, moved.LocalScale);

        public void Offset(ReadOnlySpan<float> pose)
        {
            moved.LocalRotation = rest.Rotation * Rotations.FromAngles(new Vector3(pose[ClipSet.Turn..]));
            moved.LocalPosition = rest.Position + new Vector3(pose[ClipSet.Move..]);
            moved.LocalScale = rest.Scale * (Vector3.One + new Vector3(pose[ClipSet.Scale..]));
        }
    }
}
