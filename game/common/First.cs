namespace Mittenvale.Game;

/// <summary>The one <typeparamref name="T"/> that a run knows as its instance: the first that was offered.</summary>
public static class First<T> where T : class
{
    public static T Instance => IfAny ?? throw new InvalidOperationException($"No {typeof(T).Name} has been created in this run.");

    public static T? IfAny => Run.Current.State<Seat>().Holder;

    /// <returns>Whether the candidate is the instance.</returns>
    public static bool Offer(T candidate) => (Run.Current.State<Seat>().Holder ??= candidate) == candidate;

    sealed class Seat
    {
        public T? Holder { get; set; }
    }
}
