namespace Dediviro;

/// <summary>A service that takes its time to start and to stop, and whose start can fail.</summary>
public abstract class AsyncCoreService : ICoreService, IAsyncCoreService
{
    public event Action? WillInitialize;
    public event Action? InitializationSucceeded;
    public event Action? InitializationFailed;
    public event Action? WillDeinitialize;
    public event Action? Deinitialized;

    public bool IsInitialized { get; private set; }

    void ICoreServiceBase.Initialize()
    {
        if (IsInitialized)
        {
            ServiceWarnings.AlreadyInitialized(this);
            return;
        }
        WillInitialize?.Invoke();
        Initialize(OnInitializationFinished);
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (!IsInitialized)
        {
            ServiceWarnings.NotInitialized(this);
            OnDeinitialized();
            return;
        }
        WillDeinitialize?.Invoke();
        Deinitialize(OnDeinitialized);
    }

    /// <param name="callback">Call it once, with whether the start succeeded. The next service starts on the calling thread.</param>
    protected abstract void Initialize(Action<bool> callback);

    /// <param name="callback">Call it once.</param>
    protected abstract void Deinitialize(Action callback);

    void OnInitializationFinished(bool result)
    {
        IsInitialized = result;
        (result ? InitializationSucceeded : InitializationFailed)?.Invoke();
    }

    void OnDeinitialized()
    {
        IsInitialized = false;
        Deinitialized?.Invoke();
    }
}

/// <summary>The older name of <see cref="AsyncCoreService"/>.</summary>
public abstract class AsyncCoreModule : AsyncCoreService;
