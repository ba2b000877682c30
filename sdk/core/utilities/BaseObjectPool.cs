namespace Dediviro.Pooling;

public interface IObjectPool<T>
{
    /// <summary>The elements that were made and not destroyed.</summary>
    int Count { get; }

    int Active { get; }
    int Inactive { get; }

    /// <summary>An element that is released while so many lie ready is destroyed.</summary>
    int MaximumInactiveElements { get; set; }

    T Get();

    void Release(T element);

    /// <summary>Destroys the elements that are not in use.</summary>
    void Clear();

    /// <summary>Makes elements until there are so many.</summary>
    void Populate(int size);
}

public abstract class BaseObjectPool<T> : IObjectPool<T> where T : class
{
    readonly Stack<T> stack = new();
    readonly HashSet<T> objectsInUse = new(ReferenceEqualityComparer.Instance);

    public int Count => Active + Inactive;
    public int Active => objectsInUse.Count;
    public int Inactive => stack.Count;
    public int MaximumInactiveElements { get; set; } = int.MaxValue;

    public T Get()
    {
        var element = stack.TryPop(out var ready) ? ready : CreateElement();
        objectsInUse.Add(element);
        OnObjectTaken(element);
        return element;
    }

    /// <summary>An element that is not in use is ignored, so that releasing it twice cannot give it to two takers.</summary>
    public void Release(T element)
    {
        if (!objectsInUse.Remove(element)) return;
        if (Inactive >= MaximumInactiveElements)
        {
            DestroyElement(element);
            return;
        }
        OnObjectReturned(element);
        stack.Push(element);
    }

    public void Clear()
    {
        while (stack.TryPop(out var element)) DestroyElement(element);
    }

    public void Populate(int size)
    {
        while (Count < size) stack.Push(CreateElement());
    }

    protected abstract T CreateElement();

    protected abstract void DestroyElement(T element);

    protected virtual void OnObjectTaken(T element) { }

    protected virtual void OnObjectReturned(T element) { }
}
