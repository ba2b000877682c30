namespace Mittenvale.Engine;

interface IRoster
{
    void Update(Component component);

    void CloseGaps();
}

/// <summary>
/// The running components of one kind. Walking it allocates nothing and is safe while components come and go:
/// one that left is passed over, and one that joined waits for the next walk.
/// </summary>
public sealed class Roster<T> : IRoster where T : class
{
    readonly List<T?> slots = [];
    readonly Dictionary<T, int> slotOf = new(ReferenceEqualityComparer.Instance);
    readonly Journal journal;

    internal Roster(Journal journal) => this.journal = journal;

    public int Count => slotOf.Count;

    /// <summary>The member that was enabled last.</summary>
    public T? Latest => slots.FindLast(static member => member is not null);

    public Enumerator GetEnumerator() => new(slots);

    /// <summary>Visits each member. A visit that throws is recorded as a fault, and the walk goes on.</summary>
    public void Each(Action<T> visit)
    {
        foreach (var member in this)
        {
            try
            {
                visit(member);
            }
            catch (Exception error)
            {
                journal.Fault(error);
            }
        }
    }

    public List<T> ToList() => [.. slots.OfType<T>()];

    void IRoster.Update(Component component)
    {
        if (component is not T member) return;
        if (component.IsRunning && slotOf.TryAdd(member, slots.Count)) slots.Add(member);
        if (!component.IsRunning && slotOf.Remove(member, out int slot)) slots[slot] = null;
    }

    void IRoster.CloseGaps()
    {
        if (slots.Count == Count) return;
        slots.RemoveAll(static member => member is null);
        for (int slot = 0; slot < slots.Count; slot++) slotOf[slots[slot]!] = slot;
    }

    public struct Enumerator(List<T?> slots)
    {
        readonly int end = slots.Count;
        int index = -1;

        public readonly T Current => slots[index]!;

        public bool MoveNext()
        {
            while (++index < end)
                if (slots[index] is not null) return true;
            return false;
        }
    }
}
