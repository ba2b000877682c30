namespace Dediviro;

/// <summary>The SDK's errors are thrown, unless the configuration's diagnostics say that they are only to be logged.</summary>
public static class Exceptions
{
    const string ThrowExceptionsPropertyPath = "throwExceptions";

    /// <summary>Raised with each error that was not thrown.</summary>
    public static event Action<Exception>? WouldThrow
    {
        add => Current.WouldThrow += value;
        remove => Current.WouldThrow -= value;
    }

    static Policy Current => Run.Current.State<Policy>();

    /// <summary>Follows the setting in this subtree from now on.</summary>
    public static void Initialize(PropertyTree? diagnostics)
    {
        Deinitialize();
        Current.Observed = diagnostics?.GetProperty(ThrowExceptionsPropertyPath) ?? new SmartProperty<string>("true");
        Current.Observed.ValueChanged += Current.Evaluate;
        Current.Evaluate(Current.Observed.Value);
    }

    public static void Deinitialize() => Current.Observed?.ValueChanged -= Current.Evaluate;

    /// <summary>This may return, and the caller must then give up what it was doing.</summary>
    public static void Throw(Exception exception)
    {
        if (Current.ThrowExceptions) throw exception;
        Current.Announce(exception);
        Run.Current.Journal.Error("Exception has not been thrown! " + exception.Message);
    }

    sealed class Policy
    {
        public SmartProperty<string>? Observed;
        public bool ThrowExceptions = true;

        public event Action<Exception>? WouldThrow;

        public void Evaluate(string value) => ThrowExceptions = "true".Equals(value, StringComparison.OrdinalIgnoreCase);

        public void Announce(Exception exception) => WouldThrow?.Invoke(exception);
    }
}
