/*
 * Reads a document of named expressions and keeps them in the order written, since a face without
 * a mood of its own takes the first name.
 */
namespace Mittenvale.Engine;

/// <summary>Expressions by name. The first is the one that a face begins with.</summary>
public sealed class Moods(OrderedDictionary<string, Expression> expressions) : IAsset<Moods>
{
    public IReadOnlyList<string> Names => expressions.Keys;

    public Expression this[string name] =>
        expressions.TryGetValue(name, out var found) ? found : throw new ArgumentException($"There is no mood '{name}'.", nameof(name));

    public static Moods Load(ContentLibrary content, string name)
    {
        var (reader, expressions) = (new ContentReader(content), new OrderedDictionary<string, Expression>());
        // A repeated name replaces the earlier expression but keeps its place in the order.
        foreach (var (mood, muscles) in content.Document(name).Entries) expressions[mood.Text] = reader.Read<Expression>(muscles);
        return new Moods(expressions);
    }
}
