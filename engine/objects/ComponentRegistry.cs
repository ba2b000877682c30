namespace Mittenvale.Engine;

/// <summary>Knows which of a run's components are running, which are about to start and which are about to be destroyed.</summary>
sealed class ComponentRegistry(Journal journal)
{
    readonly Dictionary<Type, IRoster> rosters = new() { [typeof(Component)] = new Roster<Component>(journal) };
    readonly Queue<Component> newcomers = new();
    readonly Queue<Action> doomed = new();

    /// <summary>Lists for gathering components, handed out again. A scene may be built on another thread meanwhile.</summary>
    readonly Stack<List<Component>> spareLists = new();
    readonly Lock spareListsGate = new();

    public Roster<T> RosterOf<T>() where T : class
    {
        if (!rosters.TryGetValue(typeof(T), out var roster))
        {
            roster = new Roster<T>(journal);
            foreach (var component in RosterOf<Component>()) roster.Update(component);
            rosters[typeof(T)] = roster;
        }
        return (Roster<T>)roster;
    }

    public void Update(Component component)
    {
        foreach (var roster in rosters.Values) roster.Update(component);
        if (component.IsRunning) newcomers.Enqueue(component);
    }

    public void StartNewcomers()
    {
        while (newcomers.TryDequeue(out var component)) component.Start();
    }

    public void Doom(Action destroy) => doomed.Enqueue(destroy);

    /// <summary>An empty list, to be given back when it is done with, so that switching objects on and off allocates nothing.</summary>
    public List<Component> BorrowList()
    {
        lock (spareListsGate) return spareLists.TryPop(out var list) ? list : [];
    }

    public void GiveBack(List<Component> list)
    {
        list.Clear();
        lock (spareListsGate) spareLists.Push(list);
    }

    public void DestroyDoomed()
    {
        while (doomed.TryDequeue(out var destroy)) destroy();
        foreach (var roster in rosters.Values) roster.CloseGaps();
    }
}
