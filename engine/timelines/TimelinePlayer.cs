namespace Mittenvale.Engine;

/// <summary>
/// Plays one timeline at a time, in game time, and stands still while its object is off. Signals fire only in the timelines'
/// turn of a step, never inside a call. One that pauses, replaces or jumps holds back all that is behind it.
/// </summary>
public sealed class TimelinePlayer : Component
{
    Playhead? playhead;
    bool awaitsFirstTurn, wasRedirected;

    /// <summary>Plays by itself when the object first becomes active.</summary>
    public Timeline? AutoPlay { get; init; }

    public Timeline? Timeline { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Nothing more will happen: the timeline was played to its end or stopped, or there is none.</summary>
    public bool HasEnded => playhead?.NextCue is null;

    /// <summary>How many of the timeline's seconds pass in one of the game's. Each new timeline begins at 1.</summary>
    public float Speed { get; set => field = MathF.Max(value, 0); } = 1;

    /// <summary>
    /// Setting the time poses everything for that moment at once, and leaves a paused timeline paused. The signals that are
    /// skipped never fire; those of the moment itself are still to come.
    /// </summary>
    public float Time
    {
        get => (float)(playhead?.Time ?? 0);
        set
        {
            (awaitsFirstTurn, wasRedirected) = (false, true);
            playhead?.JumpTo(MathF.Max(value, 0));
        }
    }

    /// <summary>Plays a timeline from its beginning, in place of the present one.</summary>
    public void Play(Timeline timeline)
    {
        Stop();
        (Timeline, Speed) = (timeline, 1);
        Play();
    }

    /// <summary>Goes on from where the timeline stands, or from its beginning if it was stopped.</summary>
    public void Play()
    {
        if (playhead is null && Timeline is not null) (playhead, awaitsFirstTurn) = (new Playhead(Timeline, Run.Journal), true);
        Resume();
    }

    public void Stop()
    {
        playhead?.Leave();
        (playhead, IsPaused, wasRedirected) = (null, false, true);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    protected override void OnCreated()
    {
        if (AutoPlay is not null && Timeline is null) Play(AutoPlay);
    }

    internal void Advance()
    {
        double secondsLeft = Run.Clocks.Delta(TimeBase.Game);

        // A timeline that is held up before it has moved still shows its first picture.
        if (awaitsFirstTurn && (IsPaused || secondsLeft == 0)) Time = 0;
        if (secondsLeft == 0) return;

        (awaitsFirstTurn, wasRedirected) = (false, false);
        while (IsRunning && !IsPaused && !wasRedirected && playhead?.NextCue is { } cue)
        {
            double gap = cue.Time - playhead.Time, reach = secondsLeft * Speed;
            if (gap > reach + Clocks.Slack)
            {
                playhead.MoveTo(playhead.Time + reach);
                return;
            }

            // The cue may change the speed, and then the rest of the step passes at the new one.
            if (gap > 0) secondsLeft = gap < reach ? secondsLeft - gap / Speed : 0;
            playhead.TakeNextCue();
        }
    }
}
