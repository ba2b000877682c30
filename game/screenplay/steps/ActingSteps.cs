/*
 * Writes what actors do onto a take's timeline at the take's current time, so nothing here moves
 * an actor directly. A step's map goes through Each, which pairs figures with values, and clips
 * are then looked up by ClipOf. Lasting body clips are also noted as the Stance in the take's
 * Blocking, which has to stay in step with the timeline. Begin and Feel also serve Entrances,
 * which sets first poses with them.
 */
namespace Mittenvale.Game;

/// <summary>What actors do with their bodies and faces. Each step is a map from actors to what they do, all at once.</summary>
static class ActingSteps
{
    const string Standing = "idle";
    const float SecondsIntoStance = 0.4f;

    /// <summary>
    /// All actors start together, and the script waits for the longest. Max needs at least one
    /// entry, which Each guarantees.
    /// </summary>
    public static void Act(Take take, ContentNode step) =>
        take.Spend(Each(take, step).Max(each => Begin(take, each.Who, each.What, step.Seconds)), step);

    public static void Stop(Take take, ContentNode step)
    {
        foreach (var (actor, name) in Each(take, step))
        {
            var (animator, clip) = ClipOf(actor, name);
            take.Change(() => animator.IsPlaying(clip.Name), PlayOrStop, false);
            // Stopping some other clip leaves the recorded stance alone.
            if (take[actor].Stance == clip.Name) take[actor] = take[actor] with { Stance = null };

            void PlayOrStop(bool plays)
            {
                if (plays) animator.Play(clip.Name);
                else animator.Stop(clip.Name);
            }
        }
    }

    public static void Mood(Take take, ContentNode step)
    {
        foreach (var (actor, mood) in Each(take, step)) Feel(take, actor, mood);
    }

    public static void Look(Take take, ContentNode step)
    {
        foreach (var (actor, sight) in Each(take, step))
            Watch(take, actor, sight.Text == "ahead" ? null : SightNamed(take.Stage, sight));
    }

    /// <returns>How long the script should wait for it.</returns>
    public static float Begin(Take take, Figure actor, ContentNode name, float? seconds = null)
    {
        var (animator, clip) = ClipOf(actor, name);
        take.Timeline.Animate(take.Now, animator, clip.Name, seconds);
        // A clip that returns leaves the earlier stance on record. Otherwise a looping "sit"
        // without seconds is recorded, while "idle" or a clip with a time limit clears it.
        if (clip is { Layer: Clip.BodyLayer, Ending: not ClipEnding.Return })
            take[actor] = take[actor] with { Stance = seconds is null && clip.Name != Standing ? clip.Name : null };
        // A loop has no end to wait for, so the script allows 0.4 seconds for settling into it.
        return seconds ?? (clip.Ending == ClipEnding.Loop ? SecondsIntoStance : clip.Seconds);
    }

    /// <summary>Acts during a line, and so on the actor's own time, since the timeline stands. A stance outlasts the line.</summary>
    /// <returns>What ends the act when the line is over, if it would not end by itself.</returns>
    public static Action? Accompany(Take take, Figure actor, ContentNode name)
    {
        var (animator, clip) = ClipOf(actor, name);
        if (clip is { Layer: Clip.BodyLayer, Ending: ClipEnding.Loop }) Begin(take, actor, name);
        else take.Signal(() => animator.Play(clip.Name));
        // Only a clip off the body layer that loops or holds needs stopping by the caller.
        return clip.Ending == ClipEnding.Return || clip.Layer == Clip.BodyLayer ? null : () => animator.Stop(clip.Name);
    }

    public static void Feel(Take take, Figure actor, ContentNode mood)
    {
        var face = actor.Face ?? throw mood.Error($"'{actor.Body.Name}' has no face");
        // Checked while the scene is built, so a misspelt mood fails before play.
        if (!face.Moods.Names.Contains(mood.Text)) throw mood.Error($"there is no mood '{mood.Text}'");
        take.Change(() => face.Mood, value => face.Mood = value, mood.Text);
    }

    /// <summary>
    /// A null sight clears the gaze. Figures without a face are skipped, whereas Feel throws.
    /// </summary>
    public static void Watch(Take take, Figure actor, SceneObject? sight)
    {
        if (actor.Face is { } face) take.Change(() => face.Watching, value => face.Watching = value, sight);
    }

    public static (Animator Animator, Clip Clip) ClipOf(Figure actor, ContentNode name) =>
        actor.Animator is { } animator ? (animator, animator.Clips.Named(name)) : throw name.Error($"'{actor.Body.Name}' cannot act");

    public static IEnumerable<(Figure Who, ContentNode What)> Each(Take take, ContentNode step) => step.Subject.Entries is [_, ..] entries
        ? entries.Select(entry => (take.Stage.Figure(entry.Key), entry.Value))
        : throw step.Error("this step names nobody");

    /// <summary>
    /// A mark wins over a figure of the same name.
    /// </summary>
    static SceneObject SightNamed(Stage stage, ContentNode name) =>
        name.Text == "audience" ? stage.Camera.Camera.Object : stage.FindMark(name.Text) ?? stage.Figure(name).Focus;
}
