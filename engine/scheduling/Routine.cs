/*
 * Routines calls Advance, which runs the iterator to its next yield and works out when that wait
 * is over; IsDue then tells whether it may go on.
 */
namespace Mittenvale.Engine;

/// <summary>Work spread over several steps. It stops for good when its owner's object is switched off.</summary>
public sealed class Routine
{
    readonly IEnumerator<Wait> steps;
    double due;
    long yieldedInStep;

    internal Routine(Component owner, IEnumerator<Wait> steps) => (Owner, this.steps) = (owner, steps);

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }
    internal Wait Wait { get; private set; }

    public void Stop() => IsRunning = false;

    /// <summary>
    /// No condition counts as met. The step check means that even a wait of zero seconds lasts
    /// until a later step.
    /// </summary>
    internal bool IsDue(Clocks clocks) =>
        yieldedInStep < clocks.StepCount && clocks.HasReached(due, Wait.Time) && Wait.Condition?.Invoke() != false;

    internal void Advance(Clocks clocks)
    {
        if (!steps.MoveNext())
        {
            Stop();
            return;
        }
        Wait = steps.Current;
        due = clocks.Now(Wait.Time) + Wait.Duration;
        yieldedInStep = clocks.StepCount;
    }
}
