/*
 * Keeps a run's tweens and steps them together. Tween.Restart adds a tween here, Advance moves it,
 * and a tween whose delay has ended calls back into MakeWayFor from inside that loop.
 */
namespace Mittenvale.Engine;

/// <summary>A run's tweens, in the order in which they were made.</summary>
sealed class Tweens(Journal journal)
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        // A tween restarted while still listed must not get a second entry, which would advance it
        // twice a step.
        if (!tweens.Contains(tween)) tweens.Add(tween);
    }

    public bool AnyOf(object target)
    {
        foreach (var tween in tweens)
            if (tween.IsPlaying && tween.BelongsTo(target)) return true;
        return false;
    }

    public void KillAllOf(object target)
    {
        foreach (var tween in tweens)
            if (tween.BelongsTo(target)) tween.Kill();
    }

    public void MakeWayFor(Tween later)
    {
        foreach (var tween in tweens) tween.GiveWayTo(later);
    }

    public void Advance()
    {
        // Tweens that callbacks start wait for the next step.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception error)
            {
                tweens[i].Kill();
                journal.Fault(error);
            }
        }
        // Sweeping after the loop keeps its indexes valid, and spares a tween that its own
        // completion callback restarted.
        tweens.RemoveAll(static tween => tween.IsOver);
    }
}
