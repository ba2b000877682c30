namespace Dediviro;

public static class ExtensionMethods
{
    public static IEnumerable<T> Yield<T>(this T item) => [item];

    /// <summary>The items that are there. Undoing a patch leaves a null where it had added a list, or an item to one.</summary>
    public static IEnumerable<T> Present<T>(this IEnumerable<T?>? items) where T : class => items?.OfType<T>() ?? [];

    /// <param name="random">The run's own, unless given.</param>
    public static T? PickRandom<T>(this IList<T> list, Random? random = null) =>
        list.Count == 0 ? default : list[(random ?? Run.Current.Random).Next(list.Count)];

    /// <summary>The default value for an empty list.</summary>
    public static T? Last<T>(this IList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>Does nothing when an index lies outside the list.</summary>
    public static void Swap<T>(this IList<T> list, int indexA, int indexB)
    {
        if ((uint)indexA < list.Count && (uint)indexB < list.Count) (list[indexA], list[indexB]) = (list[indexB], list[indexA]);
    }

    /// <summary>Shuffles in place.</summary>
    /// <param name="random">The run's own, unless given.</param>
    public static void Shuffle<T>(this IList<T> list, Random? random = null)
    {
        random ??= Run.Current.Random;
        for (int last = list.Count - 1; last > 0; last--) list.Swap(last, random.Next(last + 1));
    }

    /// <summary>Every item after its dependencies, and otherwise in the order given.</summary>
    public static List<T> TopologicalSort<T>(this IEnumerable<T> items, Func<T, IEnumerable<T>> dependenciesOf, bool throwOnCycle = false)
    {
        List<T> sorted = [];
        HashSet<T> visited = [], underWay = [];
        foreach (var item in items) Visit(item);
        return sorted;

        void Visit(T item)
        {
            if (throwOnCycle && underWay.Contains(item)) throw new CyclicDependencyException(item);
            if (!visited.Add(item)) return;
            underWay.Add(item);
            foreach (var dependency in dependenciesOf(item)) Visit(dependency);
            underWay.Remove(item);
            sorted.Add(item);
        }
    }

    /// <summary>The topmost <typeparamref name="T"/> in each branch below a component's object.</summary>
    public static List<T> GetFirstComponents<T>(this Component component) where T : class
    {
        return [.. Below(component.Object)];

        static IEnumerable<T> Below(SceneObject parent) => parent.Children.SelectMany(child => child.Find<T>()?.Yield() ?? Below(child));
    }
}

public sealed class CyclicDependencyException(object? item) : Exception($"Cyclic dependency found on item '{item}'");
