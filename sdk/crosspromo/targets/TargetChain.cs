namespace Dediviro.CrossPromo;

/// <summary>The targets for one kind of event, by priority.</summary>
/// <param name="eventName">The event, for the log.</param>
/// <param name="purpose">What a target was wanted for, for the log.</param>
sealed class TargetChain<T>(string eventName, string purpose) where T : ITarget
{
    T[] targets = [];

    public void Discover()
    {
        T[] found = [.. ReflectionUtility.CreateImplementations<T>()];
        foreach (var target in found) target.Initialize();
        targets = [.. found.OrderByDescending(target => target.Priority)];
    }

    public void Clear()
    {
        foreach (var target in targets) target.Deinitialize();
        targets = [];
    }

    /// <summary>Asks each target in turn until one has handled the event. The task never fails.</summary>
    /// <param name="first">If this fails, no target is asked.</param>
    public async Task Offer(Func<T, Task<bool>> ask, Action? first = null)
    {
        try
        {
            first?.Invoke();
            foreach (var target in targets)
                if (await Handles(target, ask)) return;
            Log.WarningFormat("[cp] Could not find suitable target for {0}!", purpose);
        }
        catch (Exception error)
        {
            Log.ErrorFormat("[cp] Unexpected error while processing {0}.\n {1}.", eventName, error);
        }
    }

    async Task<bool> Handles(T target, Func<T, Task<bool>> ask)
    {
        try
        {
            return await ask(target);
        }
        catch (Exception error)
        {
            Log.WarningFormat("[cp] Error when processing {0}.\n{1}", eventName, error);
            return false;
        }
    }
}
