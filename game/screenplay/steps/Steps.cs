/*
 * Turns one step of a script into calls on a take. Write brings the step into one shape, looks up
 * its first key among the verbs, and otherwise treats that key as a member of the cast who speaks
 * a line; anything else is an error at that place in the script. The extension members are the
 * shared way in which the step classes read a step's value and its times.
 */
namespace Mittenvale.Game;

/// <summary>Every kind of step that a script may have. A step is named by its first key, or is a single word.</summary>
static class Steps
{
    /// <summary>
    /// The strings after a method are the keys allowed beside the step's own name, so an option
    /// that a method starts to read must be added here too. Verbs are looked up before the cast, so
    /// a figure named like a verb cannot speak through its name.
    /// </summary>
    static readonly Dictionary<string, Verb> Verbs = new()
    {
        ["caption"] = new(SpokenSteps.Caption),
        ["choice"] = new(SpokenSteps.Choose, "ask"),
        ["naming"] = new(SpokenSteps.Naming),
        ["quiz"] = new(QuizSteps.Quiz),

        ["shot"] = new(CameraSteps.Frame, "glide", "side", "above", "lines"),
        ["light"] = new(EffectSteps.Light),
        ["sound"] = new(EffectSteps.Sound),
        ["flash"] = new(EffectSteps.Flash),
        ["show"] = new(EffectSteps.Show),
        ["hide"] = new(EffectSteps.Hide),
        ["signal"] = new(EffectSteps.Signal),

        ["act"] = new(ActingSteps.Act, "for", "meanwhile"),
        ["stop"] = new(ActingSteps.Stop),
        ["mood"] = new(ActingSteps.Mood),
        ["look"] = new(ActingSteps.Look),

        ["move"] = new(MotionSteps.Move, "to", "by", "for", "height", "meanwhile"),
        ["place"] = new(MotionSteps.Place),
        ["face"] = new(MotionSteps.Face, "meanwhile"),
        ["turn"] = new(MotionSteps.Turn, "to", "for", "meanwhile"),
        ["grow"] = new(MotionSteps.Grow, "to", "for", "meanwhile"),
        ["attach"] = new(MotionSteps.Attach, "to", "at", "turn", "for", "meanwhile"),

        ["wait"] = new(FlowSteps.Wait),
        ["speed"] = new(FlowSteps.Speed),
        ["fast"] = new(FlowSteps.Fast),
        ["checkpoint"] = new(FlowSteps.Checkpoint),
        ["revenge"] = new(FlowSteps.Revenge),
        ["fail"] = new(FlowSteps.Fail),
        ["next"] = new(FlowSteps.Next),
        ["goto"] = new(FlowSteps.GoTo),
        ["leave"] = new(FlowSteps.Leave),
        ["finish"] = new(FlowSteps.Finish),
        ["stay"] = new((take, _) => take.End()),

        ["play"] = new(GameSteps.Play, "with"),
        ["open"] = new(GameSteps.Open, "running", "timelines"),
        ["close"] = new(GameSteps.Close),
        ["again"] = new(GameSteps.Again),

        ["item"] = new(WardrobeSteps.Item),
    };

    public static void Write(Take take, ContentNode written)
    {
        // A single word becomes a step with an empty value, so Subject can be read either way:
        // "fail" alone has the text "", which Fail takes as this scene.
        var step = written.IsText ? written.WithText("").Under(written.Text) : written;
        var name = step.Entries is [var first, ..] ? first.Key : throw step.Error("this step is empty");

        if (Verbs.TryGetValue(name.Text, out var verb)) verb.Write(take, step.Allow([name.Text, .. verb.Options]));
        else if (take.Stage.Screenplay.IsCast(name)) SpokenSteps.Line(take, step.Allow(name.Text, "mood", "act", "to", "then"));
        else throw name.Error($"'{name.Text}' is neither a step nor in the cast");
    }

    extension(ContentNode step)
    {
        /// <summary>What stands under the step's first key.</summary>
        public ContentNode Subject => step.Entries[0].Value;

        /// <summary>The items of a list, or a single value as a list of one.</summary>
        public IReadOnlyList<ContentNode> OneOrMore => step.IsList ? step.Items : [step];

        // Null without a "for", so that each caller can choose its own default, such as no time at
        // all or a time worked out from the distance.
        public float? Seconds => step["for"]?.Duration;

        // Zero is allowed here, unlike for a speed.
        public float Duration => step.Number >= 0 ? step.Number : throw step.Error("a time cannot be negative");
    }

    sealed record Verb(Action<Take, ContentNode> Write, params string[] Options);
}
