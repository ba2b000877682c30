using System.Collections.Concurrent;

namespace Mittenvale.Engine;

/// <summary>
/// One life of the game, from start to quit. It owns everything that changes, so that any number of runs can live side by
/// side in a process. It never waits and never draws: whoever hosts it calls <see cref="Step"/>, at any speed.
/// </summary>
public sealed class Run : IDisposable
{
    static readonly AsyncLocal<Run?> Ambient = new();

    readonly ConcurrentDictionary<Type, object> services = new();
    int interruptions;

    public Run(RunOptions options)
    {
        Journal = options.Journal;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Data = new DataFolder(options.DataFolder, Journal);
        Preferences = new Preferences(Data.PathOf("preferences.json"), Journal);
        Content = options.Content;
        Components = new ComponentRegistry(Journal);
        DelayedCalls = new DelayedCalls(Clocks, Journal);
        Routines = new Routines(Clocks, Journal);
        Tweens = new Tweens(Journal);
        Triggers = new Triggers(this);
        MainThread = new MainThread(this);
        Scenes = new Scenes(this);
        Canvases = new Canvases(this);
    }

    /// <summary>Raised by <see cref="Start"/> before any hook of the first scene runs.</summary>
    public event Action? Starting;

    /// <summary>Raised by <see cref="Start"/> once the first scene has loaded.</summary>
    public event Action? Started;

    /// <summary>The run that the calling code belongs to. Tasks and threads inherit it from the code that started them.</summary>
    public static Run Current => Ambient.Value ?? throw new InvalidOperationException("This code is not inside a run.");

    public Clocks Clocks { get; } = new();
    public PlayerInput Input { get; } = new();
    public Audio Audio { get; } = new();
    public Journal Journal { get; }
    public Random Random { get; }
    public DataFolder Data { get; }
    public Preferences Preferences { get; }
    public ContentLibrary Content { get; }
    public MainThread MainThread { get; }
    public Scenes Scenes { get; }
    public Canvases Canvases { get; }
    public bool IsInBackground { get; private set; }
    public bool HasFocus { get; private set; } = true;
    public bool HasQuit { get; private set; }

    internal ComponentRegistry Components { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Routines Routines { get; }
    internal Tweens Tweens { get; }
    internal Triggers Triggers { get; }

    /// <summary>Makes this the current run, and the place where <c>await</c> resumes, until the result is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Loads the first scene.</summary>
    public void Start(string firstScene)
    {
        using var scope = Enter();
        Journal.Guard(Starting);
        Scenes.LoadNow(firstScene);
        Journal.Guard(Started);
    }

    /// <summary>Moves the world on by a sixtieth of a second.</summary>
    public void Step()
    {
        using var scope = Enter();
        Clocks.Advance(gameStandsStill: interruptions > 0);
        Input.Advance(gameIsDeaf: interruptions > 0);
        Canvases.HandleInput();
        Components.StartNewcomers();
        Running<Component>().Each(static component => component.PhysicsStep());
        Running<Body>().Each(static body => body.Move());
        Triggers.Detect();
        Running<Component>().Each(static component => component.Step());
        MainThread.RunWaitingWork();
        DelayedCalls.RunDue();
        Routines.Resume();
        Running<TimelinePlayer>().Each(static player => player.Advance());
        Running<Animator>().Each(static animator => animator.Animate());
        Tweens.Advance();
        Running<ParticleSystem>().Each(static particles => particles.Simulate());
        Running<Component>().Each(static component => component.LateStep());
        Routines.ResumeAtEndOfStep();
        Components.DestroyDoomed();
        Scenes.CarryOutRequests();
        Preferences.SaveIfChanged();
    }

    /// <summary>The enabled components of a kind on active objects, in the order in which they were enabled.</summary>
    public Roster<T> Running<T>() where T : class => Components.RosterOf<T>();

    /// <summary>This run's one <typeparamref name="T"/>, made on first use: the home of what would otherwise be static.</summary>
    public T State<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Names what answers for <typeparamref name="T"/> in this run. It is disposed with the run, if it can be.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public T? FindService<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    public T Service<T>() where T : class =>
        FindService<T>() ?? throw new InvalidOperationException($"Nothing provides {typeof(T).Name} in this run.");

    /// <summary>Stops game time and keeps input from the game, as under a full-screen ad, until the result is disposed.</summary>
    public IDisposable Interrupt()
    {
        interruptions++;
        return new Once(() => interruptions--);
    }

    public void SetBackground(bool inBackground)
    {
        if (IsInBackground == inBackground) return;
        IsInBackground = inBackground;
        Announce(static component => component.AppPaused());
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        Announce(static component => component.AppFocused());
    }

    /// <summary>Quits: tells the components, destroys every object and saves.</summary>
    public void Dispose()
    {
        if (HasQuit) return;
        using var scope = Enter();
        HasQuit = true;
        Announce(static component => component.AppQuit());
        Scenes.DestroyAll();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct()) Journal.Guard(service.Dispose);
        Preferences.SaveIfChanged(isLastChance: true);
        Data.Dispose();
    }

    void Announce(Action<Component> hook)
    {
        using var scope = Enter();
        Running<Component>().Each(hook);
        Preferences.SaveIfChanged();
    }

    public readonly struct Scope : IDisposable
    {
        readonly Run? outerRun = Ambient.Value;
        readonly SynchronizationContext? outerContext = SynchronizationContext.Current;

        internal Scope(Run run)
        {
            Ambient.Value = run;
            SynchronizationContext.SetSynchronizationContext(run.MainThread.Context);
        }

        public void Dispose()
        {
            Ambient.Value = outerRun;
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    sealed class Once(Action? action) : IDisposable
    {
        public void Dispose() => Interlocked.Exchange(ref action, null)?.Invoke();
    }
}
