namespace Mittenvale.Engine;

/// <summary>
/// Eyes, brows and a mouth, drawn onto a head. It blinks by itself, eases from mood to mood, talks when told to, and turns
/// its eyes and its head to what it watches. Its object marks the point between the eyes, for others to look at.
/// </summary>
public sealed class Face : Drawable
{
    const float MoodSpeed = 12, EyeSpeed = 18, HeadSpeed = 5;
    const float BlinkSeconds = 0.2f, ShortestStare = 1.5f, LongestStare = 4.5f;

    /// <summary>How much of a turn the head makes; the eyes make the rest.</summary>
    const float HeadShare = 0.6f;

    /// <summary>The farthest that it looks to the side and up or down, in degrees.</summary>
    static readonly Vector2 Reach = new(44, 22);

    readonly Expression felt = new(), shown = new();
    Animator? animator;
    Task<Relief>? relief;
    FacePainter? painter;
    Sculpt head = null!;
    int headBone;
    Vector2 eyeAngles, headAngles;
    float untilBlink, talkTime, talking;

    public Face() => (Material, CastsShadows, ReceivesShadows) = (new Material { Shader = "decal", IsTransparent = true }, false, false);

    public required MeshRenderer Body { get; init; }

    /// <summary>The name of the head's bone, and of its sculpt in the body's model.</summary>
    public required ContentNode On { get; init; }

    public required Features Features { get; init; }
    public required Moods Moods { get; init; }

    /// <summary>The body joins in, if it has a clip of the same name. A clip with a mood of its own wins while it plays.</summary>
    public string Mood
    {
        get => field ?? Moods.Names[0];
        set
        {
            Mime(Mood, isOn: false);
            Mime(field = value, isOn: true);
        }
    }

    /// <summary>The body joins in, if it has a clip called "talk".</summary>
    public bool IsTalking { get; set => Mime("talk", field = value); }

    /// <summary>What it looks at; with nothing, it looks ahead.</summary>
    public SceneObject? Watching { get; set; }

    public override Matrix4x4 ToWorld => Skeleton.Pose()[headBone] * Body.ToWorld;

    Skeleton Skeleton => Body.Skeleton ?? throw On.Error("a face needs a body with a skeleton");

    public override Mesh? CurrentMesh()
    {
        if (Body.Model.GeometryIfBuilt is null) return null;

        // Measuring the head takes a while, so it is done beside the game, the first time that the face is to be drawn.
        relief ??= Task.Run(() => new Relief(head));
        if (!relief.IsCompleted) return null;
        painter ??= new FacePainter(Features, relief.GetAwaiter().GetResult());
        return painter.Paint(shown, gaze: (eyeAngles - headAngles) / (Reach * (1 - HeadShare)));
    }

    protected override void OnCreated()
    {
        (head, headBone, animator) = (Body.Model.SculptNamed(On), Skeleton.Rig.IndexOf(On), Object.FindAbove<Animator>());
        foreach (var clip in animator?.Clips.All ?? [])
            if (clip.Mood is { } name && !Moods.Names.Contains(name.Text)) throw name.Error($"there is no mood '{name.Text}'");

        felt.MoveToward(Moods[Mood], 1);
        shown.MoveToward(felt, 1);
        untilBlink = NextStare();
        Mime(Mood, isOn: true);
        FollowHead();
    }

    protected override void OnLateStep()
    {
        float seconds = Run.Clocks.Delta(TimeBase.Game);
        felt.MoveToward(Moods[animator?.Mood ?? Mood], Easing(MoodSpeed, seconds));
        shown.MoveToward(felt, 1);
        Blink(seconds);
        Talk(seconds);
        Look(seconds);
        FollowHead();
    }

    void FollowHead() => Object.Position = Vector3.Transform(new Vector3(0, Features.Eye.Y, head.Bounds.Center.Z), ToWorld);

    void Mime(string clip, bool isOn)
    {
        if (animator?.Clips.Find(clip) is null) return;
        if (isOn) animator.Play(clip);
        else animator.Stop(clip);
    }

    void Blink(float seconds)
    {
        untilBlink -= seconds;
        if (untilBlink < -BlinkSeconds) untilBlink = NextStare();
        float shut = untilBlink < 0 ? MathF.Min(float.SinPi(-untilBlink / BlinkSeconds) * 1.3f, 1) : 0;
        shown[Muscle.Lids] = float.Lerp(shown[Muscle.Lids], 1, shut);
    }

    /// <summary>Two waves that never line up make syllables of uneven size.</summary>
    void Talk(float seconds)
    {
        talking = float.Lerp(talking, IsTalking ? 1 : 0, Easing(MoodSpeed, seconds));
        talkTime = IsTalking ? talkTime + seconds : talkTime;
        float syllable = MathF.Abs(MathF.Sin(talkTime * 11)) * (0.7f + 0.3f * MathF.Sin(talkTime * 4.3f));
        shown[Muscle.MouthOpen] = float.Lerp(shown[Muscle.MouthOpen], syllable, talking * 0.85f);
        shown[Muscle.MouthWidth] += talking * 0.12f * MathF.Sin(talkTime * 7.7f);
    }

    void Look(float seconds)
    {
        var bone = Skeleton.Bone(headBone);
        var wanted = Vector2.Zero;
        if (Watching is { IsDestroyed: false } && felt[Muscle.Lids] < 0.9f)
        {
            var way = Vector3.Transform(Watching.Position - Object.Position, Quaternion.Inverse(Skeleton.Object.Rotation));
            var radians = new Vector2(MathF.Atan2(way.X, way.Z), MathF.Atan2(way.Y, float.Hypot(way.X, way.Z)));
            wanted = Vector2.Clamp(Vector2.RadiansToDegrees(radians), -Reach, Reach);
        }
        eyeAngles = Vector2.Lerp(eyeAngles, wanted, Easing(EyeSpeed, seconds));

        // The turn is added to a pose that the animator sets afresh in each step; without one, it would pile up.
        if (animator is not { IsRunning: true }) return;
        headAngles = Vector2.Lerp(headAngles, wanted * HeadShare, Easing(HeadSpeed, seconds));
        bone.LocalRotation = Rotations.FromAngles(new Vector3(-headAngles.Y, headAngles.X, 0)) * bone.LocalRotation;
    }

    float NextStare() => float.Lerp(ShortestStare, LongestStare, Run.Random.NextSingle());

    static float Easing(float speed, float seconds) => 1 - MathF.Exp(-speed * seconds);
}
