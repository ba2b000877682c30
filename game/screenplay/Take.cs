using System.Collections.Immutable;

namespace Mittenvale.Game;

/// <summary>
/// One way through a script, being written onto one timeline. Where the ways part, each gets a take of its own with the whole
/// rest of the script, so that every step knows exactly where everyone stands.
/// </summary>
sealed class Take(Stage stage, Timeline timeline)
{
    const float StageReach = 2.6f, PersonalSpace = 0.85f;

    ImmutableStack<Action<Take>> rest = [];
    ImmutableDictionary<Figure, Blocking> blocking = [];
    ContentNode? latestStep;
    float busyUntil, quietUntil, captionedUntil;
    bool hasEnded;

    public Stage Stage => stage;
    public Timeline Timeline => timeline;
    public SceneController Controller => stage.Controller;

    /// <summary>The time at which the next step begins.</summary>
    public float Now { get; private set; }

    public Conversation Conversation { get; set; } = new();

    /// <summary>The place among the scene's popups of the game that was opened last.</summary>
    public int? LatestGame { get; set; }

    /// <summary>The actors that the audience can see.</summary>
    public IEnumerable<Figure> OnStage => stage.Actors.Where(actor => this[actor].IsShown && MathF.Abs(PositionOf(actor).X) < StageReach);

    public Blocking this[Figure figure]
    {
        get => blocking[figure];
        set => blocking = blocking.SetItem(figure, value);
    }

    public bool Knows(Figure figure) => blocking.ContainsKey(figure);

    public Vector3 PositionOf(Figure figure) => this[figure].Carrier is { } carrier ? PositionOf(carrier) : this[figure].Position;

    /// <summary>Reads a mark's name, a figure's, [x, z], [x, y, z], or {at: one of those, by: an offset}.</summary>
    /// <param name="mover">Stops short of an actor rather than walking into them.</param>
    public Vector3 Place(ContentNode place, Figure? mover = null)
    {
        if (place.IsMap) return Place(place.Allow("at", "by").Required("at")) + Place(place.Required("by"));
        if (place.IsList) return place.Items is [var x, var z] ? new Vector3(x.Number, 0, z.Number) : stage.Reader.Read<Vector3>(place);
        if (stage.FindMark(place.Text) is { } mark) return mark.Position;

        var figure = stage.FindFigure(place.Text) ?? throw place.Error($"there is no mark, actor or prop '{place.Text}'");
        var there = PositionOf(figure);
        if (mover is null || figure.Face is null) return there;
        return there + Vector3.UnitX * float.CopySign(PersonalSpace, PositionOf(mover).X - there.X);
    }

    public void Signal(Action handler) => timeline.Signal(Now, handler);

    public void Change<T>(Func<T> get, Action<T> set, T value) => timeline.Change(Now, get, set, value);

    public void Wait(float seconds) => Now += seconds;

    /// <summary>Lets a step take its time, unless it says that the script goes on "meanwhile".</summary>
    public void Spend(float seconds, ContentNode step)
    {
        busyUntil = MathF.Max(busyUntil, Now + seconds);
        if (!stage.Reader.Read(step, "meanwhile", false)) Now += seconds;
    }

    /// <summary>Keeps the top of the screen for what is being read there.</summary>
    public void HoldBackWordsUntil(float time) => quietUntil = MathF.Max(quietUntil, time);

    public void WaitForQuiet() => Now = MathF.Max(Now, quietUntil);

    /// <summary>Keeps the picture under a caption until it has been read.</summary>
    public void HoldShotUntil(float time) => captionedUntil = MathF.Max(captionedUntil, time);

    public void WaitForCaption() => Now = MathF.Max(Now, captionedUntil);

    /// <summary>Waits for all that is under way, so that nobody hangs in mid-air while the timeline stands.</summary>
    public void Settle() => Now = MathF.Max(Now, MathF.Max(busyUntil, quietUntil));

    /// <summary>Calls a handler, and stops the timeline until the player's doing resumes or replaces it.</summary>
    public void Hold(Action handler)
    {
        var controller = Controller;
        Signal(() =>
        {
            controller.PauseTimeline();
            handler();
        });
    }

    /// <summary>Puts steps before the rest of the script.</summary>
    public void Then(ContentNode? steps)
    {
        foreach (var step in steps?.Items.Reverse() ?? []) Then(take => take.Do(step));
    }

    public void Then(Action<Take> work) => rest = rest.Push(work);

    /// <summary>Writes another way onto a timeline of its own: first the steps, and then the rest of the script.</summary>
    public void Branch(Timeline own, ContentNode? steps, float after = 0)
    {
        var branch = new Take(stage, own)
        {
            rest = rest,
            blocking = blocking,
            latestStep = latestStep,
            Conversation = Conversation,
            LatestGame = LatestGame,
            Now = after,
        };
        branch.Then(steps);
        branch.PlayOut();
    }

    /// <summary>Plays these steps, and then stops: the rest of the script is left to the ways that have branched off.</summary>
    public void Instead(ContentNode steps)
    {
        rest = [];
        Then(take => take.End());
        Then(steps);
    }

    /// <summary>This way goes no further.</summary>
    public void End() => hasEnded = true;

    public void PlayOut()
    {
        while (!hasEnded)
        {
            if (rest.IsEmpty)
                throw (latestStep ?? stage.Screenplay.Document).Error("after this the scene never ends: add next, finish, goto or fail");
            rest = rest.Pop(out var work);
            work(this);
        }
    }

    void Do(ContentNode step) => Steps.Write(this, latestStep = step);
}

/// <summary>What the automatic direction of lines remembers.</summary>
sealed record Conversation
{
    public Figure? LastSpeaker { get; init; }
    public Framing? Framing { get; init; }

    /// <summary>How many more lines the present shot is good for.</summary>
    public int LinesLeft { get; init; }

    /// <summary>The writer asked for the present shot, so it stands even if the speaker is not in it.</summary>
    public bool IsDirected { get; init; }
}
