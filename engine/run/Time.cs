/*
 * Looks up Run.Current at each access, so that static code reads the clocks of its own run, and
 * throws outside a run.
 */
namespace Mittenvale.Engine;

/// <summary>The current run's clocks, in seconds.</summary>
public static class Time
{
    public static float Delta => Clocks.Delta(TimeBase.Game);
    public static float RealDelta => Clocks.Delta(TimeBase.Real);
    public static float Now => (float)Clocks.Now(TimeBase.Game);
    public static float RealNow => (float)Clocks.Now(TimeBase.Real);
    public static float Scale { get => Clocks.Scale; set => Clocks.Scale = value; }

    static Clocks Clocks => Run.Current.Clocks;
}
