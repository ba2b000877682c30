namespace Mittenvale.Engine;

/// <summary>Something that happens at one moment of a timeline.</summary>
abstract record Cue(float Time)
{
    public sealed record Signal(float Time, Action Handler) : Cue(Time);

    public sealed record Switch(float Time, SceneObject Target, bool IsOn) : Cue(Time);

    public sealed record Begin(TimelineSpan Span) : Cue(Span.Start);

    public sealed record End(TimelineSpan Span) : Cue(Span.End);
}
