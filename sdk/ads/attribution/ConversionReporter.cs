namespace Vantrel.QuickLane;

/// <summary>Hears of the lifetime ad revenue on behalf of platforms that report conversion values. This one does not.</summary>
public class ConversionReporter
{
    public ConversionReporter() => Run.Current.Provide(this);

    /// <summary>Never raised on this platform.</summary>
    public static event Action<int>? ConversionValueUpdate { add { } remove { } }

    /// <summary>The one that was made last.</summary>
    public static ConversionReporter? Instance => Run.Current.FindService<ConversionReporter>();

    public virtual void UpdateConversionValue(double lifetimeRevenue) { }
}

/// <summary>The reporter of games that are configured as mid-core.</summary>
public sealed class MidCoreConversionReporter : ConversionReporter;
