namespace Mittenvale.Engine;

/// <summary>
/// A behaviour or a property of a scene object. Content sets its public fields and properties by name before any hook runs.
/// A hook that throws is recorded in the journal, and the step goes on.
/// </summary>
public abstract class Component
{
    bool wasCreated, hasStarted, isRemoved;

    public SceneObject Object { get; private set; } = null!;
    public Run Run => Object.Run;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Object is not null) Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => isRemoved || Object.IsDestroyed;

    /// <summary>Calls the action once after a delay, also when the object is switched off by then.</summary>
    public void After(float seconds, Action action, TimeBase time = TimeBase.Game) =>
        Run.DelayedCalls.Add(this, action, seconds, period: null, time);

    /// <summary>Calls the action after a delay, one period unless given, and then once in each period.</summary>
    public void Every(float period, Action action, float? firstAfter = null, TimeBase time = TimeBase.Game) =>
        Run.DelayedCalls.Add(this, action, firstAfter ?? period, period, time);

    /// <summary>Drops this component's waiting and repeating calls of a method.</summary>
    public void Cancel(Action action) => Run.DelayedCalls.Cancel(this, action);

    /// <summary>Runs a routine up to its first wait at once, and the rest in later steps.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Run.Routines.Start(this, steps);

    public void StopRoutines() => Run.Routines.StopAllOf(this);

    /// <summary>Takes the component off its object at the end of the step.</summary>
    public void Remove() => Run.Components.Doom(() =>
    {
        End();
        Object.Remove(this);
    });

    /// <summary>Once, when the object first becomes active.</summary>
    protected virtual void OnCreated() { }

    /// <summary>Each time the component begins to run.</summary>
    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first <see cref="OnStep"/>.</summary>
    protected virtual void OnStart() { }

    /// <summary>In each step, before bodies move.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Once each time that a collider of this object meets another, if either of them is a trigger.</summary>
    protected virtual void OnTriggerEntered(Collider other) { }

    protected virtual void OnStep() { }

    /// <summary>In each step, after timelines, animation and tweens.</summary>
    protected virtual void OnLateStep() { }

    /// <summary>Each time the component stops running; <see cref="IsDestroyed"/> tells whether it is for good.</summary>
    protected virtual void OnDisabled() { }

    /// <summary>Once, and only if it was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>The game went to the background, or came back.</summary>
    protected virtual void OnAppPaused(bool isPaused) { }

    protected virtual void OnAppFocused(bool hasFocus) { }

    protected virtual void OnAppQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (Object is not null) throw new InvalidOperationException($"This {GetType().Name} is on '{Object}' already.");
        Object = owner;
        Refresh();
    }

    /// <summary>Calls whichever hooks bring the component in line with its object.</summary>
    internal void Refresh()
    {
        if (!Object.IsActive || isRemoved)
        {
            StopRoutines();
        }
        else if (!wasCreated)
        {
            wasCreated = true;
            Call(static self => self.OnCreated());
        }

        if (IsRunning == (Enabled && Object.IsActive && !isRemoved)) return;
        IsRunning = !IsRunning;
        Run.Components.Update(this);
        Call(IsRunning ? static self => self.OnEnabled() : static self => self.OnDisabled());
    }

    internal void End()
    {
        if (isRemoved) return;
        isRemoved = true;
        Refresh();
        if (wasCreated) Call(static self => self.OnDestroyed());
    }

    internal void Start()
    {
        if (hasStarted || !IsRunning) return;
        hasStarted = true;
        Call(static self => self.OnStart());
    }

    internal void PhysicsStep() { if (hasStarted) OnPhysicsStep(); }
    internal void Step() { if (hasStarted) OnStep(); }
    internal void LateStep() { if (hasStarted) OnLateStep(); }
    internal void TriggerEntered(Collider other) { if (IsRunning) Run.Journal.Guard(OnTriggerEntered, other); }
    internal void AppPaused() => OnAppPaused(Run.IsInBackground);
    internal void AppFocused() => OnAppFocused(Run.HasFocus);
    internal void AppQuit() => OnAppQuit();

    void Call(Action<Component> hook) => Run.Journal.Guard(hook, this);
}
