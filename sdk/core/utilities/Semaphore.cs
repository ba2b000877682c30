namespace Dediviro;

/// <summary>A counting lock for the main thread: locked while it was raised more often than released. Nothing waits on it.</summary>
public sealed class Semaphore
{
    public event Action? Locked;
    public event Action? Unlocked;

    public int Value { get; private set; }
    public bool IsLocked => Value != 0;
    public bool IsUnlocked => Value == 0;

    public void Raise()
    {
        if (++Value == 1) Locked?.Invoke();
    }

    public void Release()
    {
        if (IsUnlocked) Exceptions.Throw(new InvalidOperationException("Semaphore exception: Value is 0 when trying to release"));
        else if (--Value == 0) Unlocked?.Invoke();
    }
}
