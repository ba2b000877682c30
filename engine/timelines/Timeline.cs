namespace Mittenvale.Engine;

/// <summary>
/// What happens when, to the objects of one scene; a <see cref="TimelinePlayer"/> plays it. Times are seconds from its beginning.
/// What shares a moment happens in the order in which it was added, after whatever ends then: a cut that is added behind a
/// pausing signal waits for the player. For the way to write one in a prefab, see <see cref="TimelineReader"/>.
/// </summary>
public sealed class Timeline : IContentValue<Timeline>
{
    readonly List<Cue> cues = [];

    /// <summary>The moment of the last thing that happens.</summary>
    public float Duration => cues is [.., var last] ? last.Time : 0;

    internal IReadOnlyList<Cue> Cues => cues;

    public static Timeline Read(ContentNode node, ContentReader reader) => TimelineReader.Read(node, reader);

    public Timeline Signal(float at, Action handler) => Add(new Cue.Signal(at, handler));

    /// <summary>Switches an object as the time passes this moment, and leaves it alone otherwise.</summary>
    public Timeline Switch(float at, SceneObject target, bool on) => Add(new Cue.Switch(at, target, on));

    /// <summary>Has an object on for a while, and off before and after. If it switches itself off sooner, it stays off.</summary>
    public Timeline Activate(float at, SceneObject target, float seconds)
    {
        if (at > 0 && !cues.Exists(cue => cue is Cue.Switch edge && edge.Target == target)) Switch(0, target, on: false);
        return Switch(at, target, on: true).Switch(at + seconds, target, on: false);
    }

    /// <summary>Gives something a new value. Unlike a signal's work, this is done also when the time is set past it.</summary>
    public Timeline Change<T>(float at, Func<T> get, Action<T> set, T value) => Add(new MotionSpan<T>(at, 0, get, set, (_, _) => value));

    /// <summary>Moves an object from wherever it is to a local position; in no time, that places it.</summary>
    /// <param name="arc">How far it rises above the straight line half way, for a jump.</param>
    public Timeline Move(float at, SceneObject target, Vector3 to, float seconds = 0, Ease ease = Ease.Soft, float arc = 0) =>
        Add(new MotionSpan<Vector3>(at, seconds, () => target.LocalPosition, value => target.LocalPosition = value,
            (from, t) => Vector3.Lerp(from, to, ease.At(t)) + Vector3.UnitY * arc * 4 * t * (1 - t)));

    /// <summary>Turns an object the shortest way to local angles.</summary>
    public Timeline Turn(float at, SceneObject target, Vector3 to, float seconds = 0, Ease ease = Ease.Soft) =>
        Add(new MotionSpan<Quaternion>(at, seconds, () => target.LocalRotation, value => target.LocalRotation = value,
            (from, t) => Quaternion.Slerp(from, Rotations.FromAngles(to), ease.At(t))));

    public Timeline Scale(float at, SceneObject target, Vector3 to, float seconds = 0, Ease ease = Ease.Soft) =>
        Add(new MotionSpan<Vector3>(at, seconds, () => target.LocalScale, value => target.LocalScale = value,
            (from, t) => Vector3.Lerp(from, to, ease.At(t))));

    /// <summary>Cuts to a shot or, given some seconds, glides there from whatever the camera shows.</summary>
    public Timeline Frame(float at, Camera camera, Shot shot, float seconds = 0, Ease ease = Ease.InOutSine) =>
        Add(new MotionSpan<Shot>(at, seconds, () => Shot.Of(camera, shot.LookAt), value => value.ApplyTo(camera),
            (from, t) => from.Toward(shot, ease.At(t))));

    /// <summary>Plays a clip.</summary>
    /// <param name="seconds">
    /// When to stop a clip that loops or holds, which otherwise lasts, even beyond this timeline. Any other is stretched to fit.
    /// </param>
    public Timeline Animate(float at, Animator animator, string clip, float? seconds = null) =>
        Add(new ClipSpan(at, seconds, animator, animator.Clips[clip]));

    Timeline Add(TimelineSpan span)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(span.End, span.Start);
        Add(new Cue.Begin(span));
        if (span.End == span.Start) return Add(new Cue.End(span));

        cues.Insert(cues.FindLastIndex(other => other.Time < span.End || EndsWith(other)) + 1, new Cue.End(span));
        return this;

        // Of the spans that end together, the one that began last has the last word.
        bool EndsWith(Cue other) => other is Cue.End end && end.Time == span.End && end.Span.Start <= span.Start;
    }

    Timeline Add(Cue cue)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cue.Time);
        cues.Insert(cues.FindLastIndex(other => other.Time <= cue.Time) + 1, cue);
        return this;
    }
}
