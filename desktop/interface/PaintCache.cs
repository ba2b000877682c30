namespace Mittenvale.Desktop;

/// <summary>Keeps one native thing for each owner, and makes it anew only when what it is made from changes.</summary>
sealed class PaintCache<TOwner, TRecipe, TThing>(Func<TOwner, TRecipe, TThing> make) : IDisposable
    where TOwner : class
    where TThing : class, IDisposable
{
    readonly GpuCache<TOwner, Slot> slots = new(_ => new Slot(), slot => slot.Thing?.Dispose());

    public TThing Get(TOwner owner, TRecipe recipe)
    {
        var slot = slots[owner];
        if (slot.Thing is not null && EqualityComparer<TRecipe>.Default.Equals(slot.Recipe, recipe)) return slot.Thing;
        slot.Thing?.Dispose();
        slot.Recipe = recipe;
        return slot.Thing = make(owner, recipe);
    }

    public void ForgetUnused(double now) => slots.ForgetUnused(now);

    public void Dispose() => slots.ForgetAll();

    sealed class Slot
    {
        public TRecipe? Recipe { get; set; }
        public TThing? Thing { get; set; }
    }
}
