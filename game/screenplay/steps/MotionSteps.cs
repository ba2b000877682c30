/*
 * Writes movement, turns, scaling and changes of parent onto the take's timeline, and keeps the
 * take's record of each figure (position, yaw, carrier, whether it keeps its facing) in step with
 * them. Later steps work out distances and directions from that record, so a change to the
 * timeline without the matching change to the record would send them astray. Moving or placing a
 * figure first sets it down if it is carried. Steps that last some time report their length once,
 * through Spend.
 */
namespace Mittenvale.Game;

/// <summary>The steps that move, turn and carry actors and props.</summary>
static class MotionSteps
{
    const float SecondsToTurn = 0.25f;
    const float SecondsInTheAir = 0.55f, UsualJumpHeight = 0.45f;
    /// <summary>
    /// Also the speed of any gait that Speeds does not list, "walk" among them.
    /// </summary>
    const float WalkingSpeed = 1.1f;

    /// <summary>The share of the jump's clip that is spent crouching, and again landing.</summary>
    const float JumpWindUp = 0.22f;

    static readonly Dictionary<string, float> Speeds = new() { ["run"] = 2.8f, ["slide"] = 2.5f, ["sneak"] = 0.7f, ["crawl"] = 0.35f };

    public static void Move(Take take, ContentNode step)
    {
        var mover = take.Stage.Figure(step.Subject);
        var goal = take.Place(step.Required("to"), mover);
        var gait = step["by"] ?? step.WithText(mover.Animator is null ? "slide" : "walk");
        // Must come before the way is measured, because for a carried figure it replaces the
        // recorded position with the one where it is set down.
        SetDown(take, mover);

        var way = goal - take[mover].Position;
        // Read while the record still holds the starting point; once Position is the goal, the
        // direction of travel is lost.
        float travelYaw = take[mover].YawToward(goal);
        // A time given with "for" wins over the distance. Without it, walking 2.2 units takes 2.2
        // / 1.1 = 2 seconds, and running 2.8 units takes 1.
        float seconds = gait.Text == "jump"
            ? Jump(take, mover, goal, step)
            : Travel(take, mover, goal, gait, step.Seconds ?? way.Length() / Speeds.GetValueOrDefault(gait.Text, WalkingSpeed));
        // Recorded before RestingYaw is asked below, so that the nearest actor is looked for from
        // the goal and not from the start.
        take[mover] = take[mover] with { Position = goal };

        if (mover.Face is not null && gait.Text != "slide")
        {
            ActingSteps.Watch(take, mover, null);
            // Height is left out, so a move straight up or down causes no turn. The turn lasts no
            // longer than the trip: on one of 0.1 seconds it takes 0.1, and is over when the turn
            // to rest begins.
            if (float.Hypot(way.X, way.Z) > 0.1f) TurnAt(take, take.Now, mover, travelYaw, MathF.Min(SecondsToTurn, seconds));
            // Starts on arrival and adds its own time, so a walk of 2 seconds spends 2.25 in all.
            TurnAt(take, take.Now + seconds, mover, RestingYaw(take, mover), SecondsToTurn);
            take[mover] = take[mover] with { KeepsFacing = false };
            seconds += SecondsToTurn;
        }
        take.Spend(seconds, step);
    }

    public static void Place(Take take, ContentNode step)
    {
        foreach (var (figure, place) in ActingSteps.Each(take, step)) PutAt(take, figure, take.Place(place, figure));
    }

    /// <summary>
    /// The turns all start at the same moment and the time is spent once, after the loop, so three
    /// figures take 0.25 seconds and not 0.75. KeepsFacing then stops HalfTurn from turning them
    /// toward whoever speaks, until a move clears it.
    /// </summary>
    public static void Face(Take take, ContentNode step)
    {
        foreach (var (figure, way) in ActingSteps.Each(take, step))
        {
            TurnAt(take, take.Now, figure, YawFor(take, figure, way), SecondsToTurn);
            take[figure] = take[figure] with { KeepsFacing = true };
        }
        take.Spend(SecondsToTurn, step);
    }

    /// <summary>Takes figures, and any other object of the scene, such as the set's "FridgeDoor".</summary>
    public static void Turn(Take take, ContentNode step)
    {
        var (figure, angles) = (take.Stage.FindFigure(step.Subject.Text), take.Stage.Reader.ReadAngles(step.Required("to")));
        take.Timeline.Turn(take.Now, figure?.Body ?? take.Stage.Reader.Read<SceneObject>(step.Subject), angles, step.Seconds ?? 0);
        if (figure is not null) take[figure] = take[figure] with { Yaw = angles.Y, KeepsFacing = true };
        take.Spend(step.Seconds ?? 0, step);
    }

    public static void Grow(Take take, ContentNode step)
    {
        var scale = take.Stage.Reader.Read<Vector3>(step.Required("to"));
        take.Timeline.Scale(take.Now, take.Stage.Figure(step.Subject).Body, scale, step.Seconds ?? 0);
        take.Spend(step.Seconds ?? 0, step);
    }

    /// <summary>Gives a figure to another, or to one of its bones, which carries it until it is next moved or placed.</summary>
    public static void Attach(Take take, ContentNode step)
    {
        var (stage, to) = (take.Stage, step.Required("to"));
        // Of a target such as "cat/Hand", the part before the slash names the carrier, while the
        // whole text finds the object that becomes the parent.
        var (figure, carrier) = (stage.Figure(step.Subject), stage.Figure(to.WithText(to.Text.Split('/')[0])));
        float seconds = step.Seconds ?? 0;
        // Keeps the world pose, so the change of parent does not itself shift the figure. The move
        // and turn that follow bring it to "at" and "turn", or at once if there is no "for".
        Reparent(take, figure, stage.Reader.Read<SceneObject>(to));
        take.Timeline.Move(take.Now, figure.Body, stage.Reader.Read(step, "at", Vector3.Zero), seconds);
        take.Timeline.Turn(take.Now, figure.Body, step["turn"] is { } turn ? stage.Reader.ReadAngles(turn) : Vector3.Zero, seconds);
        // Position is not updated here; SetDown works it out afresh when the figure leaves its
        // carrier.
        take[figure] = take[figure] with { Carrier = carrier, Yaw = take[carrier].Yaw };
        take.Spend(seconds, step);
    }

    public static void PutAt(Take take, Figure figure, Vector3 place)
    {
        SetDown(take, figure);
        take.Timeline.Move(take.Now, figure.Body, place);
        take[figure] = take[figure] with { Position = place };
    }

    /// <summary>Turns an actor toward another, as far as still shows the audience their face.</summary>
    public static void HalfTurn(Take take, Figure actor, Figure other, float seconds)
    {
        // Leaves alone an actor who was told where to face, who is being carried, or who has no
        // face to show.
        if (take[actor] is { KeepsFacing: false, Carrier: null } blocking && actor.Face is not null)
            TurnAt(take, take.Now, actor, blocking.CheatedYawToward(take.PositionOf(other)), seconds);
    }

    /// <summary>Reads "left", "right", "audience", "away", a number of degrees, or a place to face squarely.</summary>
    public static float YawFor(Take take, Figure figure, ContentNode way) => (way.IsText ? way.Text : null) switch
    {
        "away" => 0,
        "right" => 90,
        "audience" => Blocking.TowardAudience,
        "left" => 270,
        [>= '0' and <= '9' or '-', ..] => way.Number,
        _ => take[figure].YawToward(take.Place(way)),
    };

    /// <summary>Half toward the nearest other actor, or else toward the middle of the stage.</summary>
    public static float RestingYaw(Take take, Figure actor) => take[actor].CheatedYawToward(take.OnStage
        .Where(other => other != actor && take[other].Carrier != actor)
        .Select(take.PositionOf)
        .OrderBy(place => Vector3.Distance(place, take[actor].Position))
        .FirstOrDefault());

    /// <summary>
    /// A slide plays no act and eases in and out; other gaits keep an even pace under their clip.
    /// </summary>
    static float Travel(Take take, Figure mover, Vector3 goal, ContentNode gait, float seconds)
    {
        bool slides = gait.Text == "slide";
        if (!slides) ActingSteps.Begin(take, mover, gait, seconds);
        take.Timeline.Move(take.Now, mover.Body, goal, seconds, slides ? Ease.InOutSine : Ease.Linear);
        return seconds;
    }

    static float Jump(Take take, Figure mover, Vector3 goal, ContentNode step)
    {
        float flight = step.Seconds ?? SecondsInTheAir, height = take.Stage.Reader.Read(step, "height", UsualJumpHeight);
        // The clip is the flight plus two wind-ups, each 0.22 of the whole, so the flight is the
        // remaining 0.56. A flight of 0.55 gives 0.55 * 0.22 / 0.56, about 0.216 seconds at either
        // end and 0.98 in all. "for" therefore sets the time in the air, not the whole jump.
        float windUp = mover.Animator is null ? 0 : flight * JumpWindUp / (1 - 2 * JumpWindUp);
        if (mover.Animator is not null) ActingSteps.Begin(take, mover, step.Required("by"), flight + 2 * windUp);
        take.Timeline.Move(take.Now + windUp, mover.Body, goal, flight, Ease.Linear, height);
        return flight + 2 * windUp;
    }

    /// <summary>
    /// Turns about the vertical axis only, with the other two angles at zero. The yaw is recorded
    /// at once even if the turn lies ahead in time, so the record holds the yaw of the latest call.
    /// </summary>
    static void TurnAt(Take take, float time, Figure figure, float yaw, float seconds)
    {
        take.Timeline.Turn(time, figure.Body, Vector3.UnitY * yaw, seconds);
        take[figure] = take[figure] with { Yaw = yaw };
    }

    static void SetDown(Take take, Figure figure)
    {
        if (take[figure].Carrier is null) return;
        Reparent(take, figure, take.Stage.Root);
        // PositionOf is evaluated while the record still names the carrier; only then is the
        // carrier cleared.
        take[figure] = take[figure] with { Position = take.PositionOf(figure), Carrier = null };
        // A turn of no length to the recorded yaw, which drops any tilt that the figure had from
        // its carrier.
        TurnAt(take, take.Now, figure, take[figure].Yaw, 0);
    }

    static void Reparent(Take take, Figure figure, SceneObject parent) =>
        take.Change(() => figure.Body.Parent!, value => figure.Body.SetParent(value, keepWorldPose: true), parent);
}
