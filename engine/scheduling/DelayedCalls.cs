namespace Mittenvale.Engine;

/// <summary>Calls that wait for their moment. They outlast their owner being switched off, but not its destruction.</summary>
sealed class DelayedCalls(Clocks clocks, Journal journal)
{
    readonly List<Call> calls = [];

    public void Add(Component owner, Action action, float delay, float? period, TimeBase time) =>
        calls.Add(new Call(owner, action, period, time) { Due = clocks.Now(time) + delay });

    public void Cancel(Component owner, Action action)
    {
        foreach (var call in calls)
            if (call.Owner == owner && call.Action == action) call.IsOver = true;
    }

    public void RunDue()
    {
        // Calls that these calls add wait for the next step.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            call.IsOver |= call.Owner.IsDestroyed;
            if (call.IsOver || !clocks.HasReached(call.Due, call.Time)) continue;

            if (call.Period is { } period) call.Due += period;
            else call.IsOver = true;
            journal.Guard(call.Action);
        }
        calls.RemoveAll(static call => call.IsOver);
    }

    sealed record Call(Component Owner, Action Action, float? Period, TimeBase Time)
    {
        public double Due { get; set; }
        public bool IsOver { get; set; }
    }
}
