namespace Dediviro;

/// <summary>A service that has started when its <see cref="Initialize"/> returns.</summary>
public abstract class CoreService : ICoreService
{
    public bool IsInitialized { get; private set; }

    void ICoreServiceBase.Initialize()
    {
        if (IsInitialized) ServiceWarnings.AlreadyInitialized(this);
        else Initialize();
        IsInitialized = true;
    }

    void ICoreServiceBase.Deinitialize()
    {
        if (IsInitialized) Deinitialize();
        else ServiceWarnings.NotInitialized(this);
        IsInitialized = false;
    }

    protected abstract void Initialize();

    protected abstract void Deinitialize();
}

/// <summary>The older name of <see cref="CoreService"/>.</summary>
public abstract class CoreModule : CoreService;
