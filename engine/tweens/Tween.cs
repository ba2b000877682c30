namespace Mittenvale.Engine;

/// <summary>
/// Changes one property over time, from the value that it has when the tween's delay ends. It goes on while its object is
/// switched off, and ends with the object's destruction.
/// </summary>
public abstract class Tween
{
    const int Endless = int.MaxValue;

    readonly SceneObject owner;
    readonly TweenedProperty property;
    readonly Pace pace;
    Ease ease;
    TimeBase timeBase;
    Action? started, updated, completed;
    double elapsed;
    float delay, seconds;
    int rounds = 1;
    bool isYoyo, isPaused, hasBegun, knowsStart;

    private protected Tween(SceneObject owner, TweenedProperty property, Pace pace)
    {
        (this.owner, this.property, this.pace) = (owner, property, pace);
        ease = pace.IsSpeed ? Ease.Linear : Ease.Soft;
        Restart();
    }

    /// <summary>Moving, or waiting for its delay to end.</summary>
    internal bool IsPlaying => !IsOver && !isPaused;

    internal bool IsOver { get => field || owner.IsDestroyed; private set; }

    /// <summary>The parts of the property that no later tween has taken over.</summary>
    private protected Axes Held { get; private set; }

    /// <summary>Whether it ends where it began.</summary>
    private protected virtual bool ComesBack => isYoyo;

    /// <summary>False again once a callback has paused, killed or restarted it.</summary>
    bool IsUnderWay => IsPlaying && hasBegun;

    float FinalProgress => isYoyo ? 0 : 1;

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    /// <summary>Waits before it begins.</summary>
    public Tween After(float delaySeconds)
    {
        delay = delaySeconds;
        return this;
    }

    /// <summary>Goes there and back, taking its time for each way.</summary>
    public Tween Yoyo()
    {
        isYoyo = true;
        return this;
    }

    /// <summary>Plays so many times from its start; for a yo-yo, there and back is one time.</summary>
    public Tween Times(int count)
    {
        rounds = Math.Max(count, 1);
        return this;
    }

    public Tween Forever() => Times(Endless);

    /// <summary>Pays no heed to the time scale or to an interruption.</summary>
    public Tween InRealTime()
    {
        timeBase = TimeBase.Real;
        return this;
    }

    /// <summary>Calls the action when the delay ends.</summary>
    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    /// <summary>Calls the action in each step in which the tween has moved, the last one included.</summary>
    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    /// <summary>Calls the action when the tween has run its course, but not when it is killed.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stands still until it is restarted.</summary>
    public void Pause() => isPaused = true;

    /// <summary>Ends it, and leaves the property as it is.</summary>
    public void Kill() => IsOver = true;

    /// <summary>Plays again, delay and all, from the value that it first began with; also when it was paused or is over.</summary>
    public void Restart()
    {
        (elapsed, isPaused, hasBegun, IsOver, Held) = (0, false, false, false, property.Axes);
        owner.Run.Tweens.Add(this);
    }

    internal bool BelongsTo(object target) => target == owner || target == property.Subject;

    internal void Advance()
    {
        float delta = owner.Run.Clocks.Delta(timeBase);
        if (!IsPlaying || delta == 0) return;
        elapsed += delta;
        if (elapsed + Clocks.Slack < delay) return;

        if (!hasBegun) Begin();
        if (!IsUnderWay) return;

        double legs = (double)rounds * (isYoyo ? 2 : 1);
        bool isComplete = elapsed - delay + Clocks.Slack >= legs * seconds;
        ShowAt(isComplete ? FinalProgress : ProgressAfter(Math.Max(elapsed - delay, 0) / seconds));
        owner.Run.Journal.Guard(updated);

        if (!isComplete || !IsUnderWay) return;
        Kill();
        owner.Run.Journal.Guard(completed);
    }

    /// <summary>
    /// Leaves to a tween that is about to begin what both would change. This one still calls its callbacks on time, since a
    /// game may be waiting for them.
    /// </summary>
    internal void GiveWayTo(Tween later)
    {
        if (later == this || !hasBegun || IsOver || !property.IsSameAs(later.property) || (Held & later.Held) == Axes.None) return;

        // A pulse or a shake ends where it began, which must not be in the middle of another movement.
        if (later.ComesBack) ShowAt(FinalProgress);
        Held &= ~later.Held;
        if (Held == Axes.None && rounds == Endless) Kill();
    }

    /// <summary>Notes the value to start from, and gives the length of the way.</summary>
    private protected abstract float TakeStart();

    /// <param name="amount">0 at the start and 1 at the goal; an ease may overshoot.</param>
    private protected abstract void Show(float amount);

    void Begin()
    {
        owner.Run.Tweens.MakeWayFor(this);
        if (!knowsStart) seconds = pace.SecondsFor(TakeStart());
        hasBegun = knowsStart = true;
        owner.Run.Journal.Guard(started);
    }

    float ProgressAfter(double legs) => (float)(isYoyo ? 1 - Math.Abs(legs % 2 - 1) : legs % 1);

    void ShowAt(float progress)
    {
        if (Held != Axes.None) Show(ease.At(progress));
    }
}
