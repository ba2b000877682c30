namespace Mittenvale.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly record struct Wait
{
    public static Wait NextStep => default;

    /// <summary>Until the late updates of this step are done, or of the next one when they already are.</summary>
    public static Wait EndOfStep => new() { IsForEndOfStep = true };

    internal float Duration { get; init; }
    internal TimeBase Time { get; init; }
    internal Func<bool>? Condition { get; init; }
    internal bool IsForEndOfStep { get; init; }

    public static Wait Seconds(float seconds, TimeBase time = TimeBase.Game) => new() { Duration = seconds, Time = time };

    /// <summary>Asks once in each later step.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);
}
