namespace Dediviro;

public interface IContentUpdateNotifier<out T>
{
    event Action<T>? ValueChanged;
}

public interface IReadonlySmartProperty<out T> : IContentUpdateNotifier<T>
{
    T Value { get; }
}

/// <summary>An observable value, for code that does not know its type.</summary>
public interface ISmartProperty
{
    event Action<ISmartProperty>? SmartPropertyValueChanged;

    object? Value { get; set; }
}

public interface ISmartProperty<T> : IReadonlySmartProperty<T>
{
    /// <summary>Raised with the new value and the previous one.</summary>
    event Action<T, T>? ValueChangedFrom;

    new T Value { get; set; }
}

/// <summary>A value that tells of its changes, on the thread that makes them.</summary>
public class SmartProperty<T>(T initial) : ISmartProperty<T>, ISmartProperty
{
    T stored = initial;

    public event Action<T>? ValueChanged;
    public event Action<T, T>? ValueChangedFrom;
    public event Action<ISmartProperty>? SmartPropertyValueChanged;

    public T Value
    {
        get => stored;
        set
        {
            var previous = stored;
            if (Update(value)) SendUpdateEvent(previous);
        }
    }

    public object? ContentObject => stored;

    object? ISmartProperty.Value { get => stored; set => Value = value is null ? default! : (T)value; }

    public static implicit operator T?(SmartProperty<T>? property) => property is null ? default : property.Value;

    public static implicit operator SmartProperty<T>(T value) => new(value);

    /// <summary>Stores a value without telling anyone, and answers whether it was a change.</summary>
    public bool Update(T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value)) return false;
        stored = value;
        return true;
    }

    /// <summary>Tells the listeners as if the value had just changed.</summary>
    public void SendUpdateEvent(T previous)
    {
        ValueChange();
        ValueChanged?.Invoke(stored);
        ValueChangedFrom?.Invoke(stored, previous);
        SmartPropertyValueChanged?.Invoke(this);
    }

    public override string ToString() => stored?.ToString() ?? "null";

    /// <summary>Runs on every change, before any listener.</summary>
    protected virtual void ValueChange() { }
}
