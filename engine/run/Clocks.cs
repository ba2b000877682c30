namespace Mittenvale.Engine;

public enum TimeBase
{
    /// <summary>Follows the time scale, and stands still while the run is interrupted.</summary>
    Game,

    /// <summary>A sixtieth of a second in every step, whatever happens.</summary>
    Real,
}

/// <summary>A run's two clocks. Only steps move them; neither looks at the wall.</summary>
public sealed class Clocks
{
    public const int StepsPerSecond = 60;
    public const float StepSeconds = 1f / StepsPerSecond;

    // Sixty sixtieths must make a second, in spite of rounding.
    internal const double Slack = 1e-5;

    double gameNow;
    float gameDelta;

    public long StepCount { get; private set; }

    /// <summary>How fast game time runs, from the next step on.</summary>
    public float Scale { get; set => field = MathF.Max(value, 0); } = 1;

    public double Now(TimeBase time) => time == TimeBase.Game ? gameNow : (double)StepCount / StepsPerSecond;

    /// <summary>The length of the current step in seconds.</summary>
    public float Delta(TimeBase time) => time == TimeBase.Game ? gameDelta : StepSeconds;

    public bool HasReached(double moment, TimeBase time) => Now(time) + Slack >= moment;

    internal void Advance(bool gameStandsStill)
    {
        double delta = gameStandsStill ? 0 : (double)Scale / StepsPerSecond;
        StepCount++;
        gameNow += delta;
        gameDelta = (float)delta;
    }
}
