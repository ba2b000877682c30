namespace Mittenvale.Engine;

/// <summary>One pass through a timeline: the time, the cues that are behind it, and the spans that it is in.</summary>
sealed class Playhead(Timeline timeline, Journal journal)
{
    readonly IReadOnlyList<Cue> cues = timeline.Cues;
    readonly List<TimelineSpan> spans = [];

    /// <summary>The first cue that has yet to happen.</summary>
    int next;

    /// <summary>Setting the time poses the cues of that very moment too; of those before this one, only signals remain.</summary>
    int firstUnposed;

    public double Time { get; private set; }

    public Cue? NextCue => next < cues.Count ? cues[next] : null;

    public void MoveTo(double time)
    {
        if (time <= Time) return;
        Time = time;
        foreach (var span in spans) span.ShowAt(time);
    }

    /// <summary>Moves to the next cue and carries it out. A signal or a switched object may do anything to the player.</summary>
    public void TakeNextCue()
    {
        bool wasPosed = next < firstUnposed;
        var cue = cues[next++];
        MoveTo(cue.Time);
        if (cue is Cue.Signal signal) journal.Guard(signal.Handler);
        else if (wasPosed) return;
        else if (cue is Cue.Switch edge) edge.Target.Switch(edge.IsOn);
        else TakeSpanCue(cue, isPosing: false);
    }

    /// <summary>Undoes what has happened, and goes through it all again up to a time, without the signals.</summary>
    public void JumpTo(float time)
    {
        int from = Math.Max(next, firstUnposed);
        foreach (var begin in cues.Take(from).OfType<Cue.Begin>().Reverse()) begin.Span.Undo();
        spans.Clear();
        (Time, next, firstUnposed) = (0, cues.Count(cue => cue.Time < time), cues.Count(cue => cue.Time <= time));

        foreach (var cue in cues.Take(firstUnposed))
        {
            MoveTo(cue.Time);
            TakeSpanCue(cue, isPosing: true);
        }
        MoveTo(time);
        SwitchAcross(from, firstUnposed);
    }

    /// <summary>Ends the clips that it was in the middle of. Objects stay where they are, and on or off as they are.</summary>
    public void Leave()
    {
        foreach (var span in spans) span.Finish(isPosing: false);
        spans.Clear();
    }

    void TakeSpanCue(Cue cue, bool isPosing)
    {
        if (cue is Cue.Begin(var begun))
        {
            spans.Add(begun);
            begun.Begin(isPosing);
            begun.ShowAt(Time);
        }
        else if (cue is Cue.End(var ended))
        {
            spans.Remove(ended);
            ended.Finish(isPosing);
        }
    }

    /// <summary>Switches each object once at most, so that a mini-game that was jumped over never opens.</summary>
    void SwitchAcross(int from, int to)
    {
        bool isForward = to >= from;
        var crossed = cues.Take(isForward ? from..to : to..from).OfType<Cue.Switch>();
        foreach (var edge in (isForward ? crossed.Reverse() : crossed).DistinctBy(edge => edge.Target))
            edge.Target.Switch(isForward ? edge.IsOn : !edge.IsOn);
    }
}
