/*
 * Moves a run's routines on in the order in which they were started. After the first stretch,
 * which Start runs, each step calls Resume for waits on time or a condition, then
 * ResumeAtEndOfStep for the others. Stopped routines stay listed until a pass ends.
 */
namespace Mittenvale.Engine;

sealed class Routines(Clocks clocks, Journal journal)
{
    readonly List<Routine> routines = [];

    /// <summary>Runs the routine up to its first wait at once. On an object that is switched off, nothing runs.</summary>
    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Object.IsActive || owner.IsDestroyed) routine.Stop();
        // Listed before it runs, so that StopAllOf finds it even during its first stretch.
        routines.Add(routine);
        Advance(routine, static (_, _) => true);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in routines)
            if (routine.Owner == owner) routine.Stop();
    }

    public void Resume() => AdvanceAll(static (routine, clocks) => !routine.Wait.IsForEndOfStep && routine.IsDue(clocks));

    public void ResumeAtEndOfStep() => AdvanceAll(static (routine, _) => routine.Wait.IsForEndOfStep);

    void AdvanceAll(Func<Routine, Clocks, bool> isDue)
    {
        // The count is taken beforehand, because a routine started during the pass has already run
        // to its first wait.
        for (int i = 0, count = routines.Count; i < count; i++) Advance(routines[i], isDue);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    void Advance(Routine routine, Func<Routine, Clocks, bool> isDue)
    {
        try
        {
            if (routine.IsRunning && isDue(routine, clocks)) routine.Advance(clocks);
        }
        catch (Exception error)
        {
            routine.Stop();
            journal.Fault(error);
        }
    }
}
