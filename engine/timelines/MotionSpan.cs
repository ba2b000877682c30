namespace Mittenvale.Engine;

/// <summary>Carries a value to a key from wherever it is, which may be where a mini-game left it.</summary>
/// <param name="valueAt">Gives the value from the one at the start and the progress.</param>
sealed class MotionSpan<T>(float start, float seconds, Func<T> get, Action<T> set, Func<T, float, T> valueAt)
    : TimelineSpan(start, seconds)
{
    T found = default!;

    public override void Begin(bool isPosing) => found = get();

    public override void Show(float progress) => set(valueAt(found, progress));

    public override void Undo() => set(found);
}
