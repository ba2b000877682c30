namespace Mittenvale.Engine;

/// <summary>A stretch of a timeline that changes something for as long as the time moves through it.</summary>
abstract class TimelineSpan(float start, float seconds)
{
    public float Start => start;
    public float End => start + seconds;

    /// <param name="isPosing">The time is being set, and nothing should fade.</param>
    public abstract void Begin(bool isPosing);

    /// <param name="progress">From 0 to 1.</param>
    public abstract void Show(float progress);

    /// <summary>The time has reached the end, or the timeline was left in the middle of the span.</summary>
    public virtual void Finish(bool isPosing) { }

    /// <summary>Puts back what it found when it began.</summary>
    public abstract void Undo();

    public void ShowAt(double time) => Show(time >= End ? 1 : (float)((time - start) / seconds));
}
