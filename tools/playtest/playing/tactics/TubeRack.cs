namespace Mittenvale.Playtest;

/// <summary>
/// The medicine puzzle worked out in the head: each tube as its layers from the bottom up, and each move a whole pour, the
/// layers that follow included, as the game pours them.
/// </summary>
public static class TubeRack
{
    /// <summary>The rack after pouring from one tube into another, or null when the game would refuse the pour.</summary>
    public static LiquidColor[][]? Pour(IReadOnlyList<LiquidColor[]> rack, int from, int into)
    {
        if (from == into || rack[from].Length == 0 || !Pouring.Accepts(rack[into], rack[from][^1])) return null;
        var (source, target) = (rack[from].ToList(), rack[into].ToList());
        do
        {
            target.Add(source[^1]);
            source.RemoveAt(source.Count - 1);
        }
        while (source.Count > 0 && Pouring.Accepts(target, source[^1]));

        var after = rack.ToArray();
        (after[from], after[into]) = ([.. source], [.. target]);
        return after;
    }

    public static bool IsSolved(IReadOnlyList<LiquidColor[]> rack) => rack.Any(Pouring.IsMedicine);

    /// <summary>Every pour that the game allows from this rack, and where it leads.</summary>
    public static IEnumerable<(int From, int Into, LiquidColor[][] After)> Moves(IReadOnlyList<LiquidColor[]> rack) =>
        from source in Enumerable.Range(0, rack.Count)
        from target in Enumerable.Range(0, rack.Count)
        let after = Pour(rack, source, target)
        where after is not null
        select (source, target, after);

    /// <summary>The first pour of a shortest way to the medicine, or null when there is none.</summary>
    public static (int From, int Into)? FirstStep(IReadOnlyList<LiquidColor[]> rack)
    {
        var firstSteps = new Dictionary<string, (int, int)?> { [Key(rack)] = null };
        var frontier = new Queue<IReadOnlyList<LiquidColor[]>>([rack]);
        while (frontier.TryDequeue(out var now))
        {
            if (IsSolved(now)) return firstSteps[Key(now)];
            foreach (var (from, into, after) in Moves(now))
                if (firstSteps.TryAdd(Key(after), firstSteps[Key(now)] ?? (from, into))) frontier.Enqueue(after);
        }
        return null;
    }

    public static string Key(IReadOnlyList<LiquidColor[]> rack) =>
        string.Join('|', rack.Select(tube => string.Concat(tube.Select(color => (int)color))));
}
