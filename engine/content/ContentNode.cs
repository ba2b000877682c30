using System.Globalization;

namespace Mittenvale.Engine;

/// <summary>A text, a list or a map from a content file, which remembers where it stood so that errors can point at it.</summary>
public sealed class ContentNode
{
    readonly object value;

    internal ContentNode(string file, int line, object value) => (File, Line, this.value) = (file, line, value);

    public string File { get; }
    public int Line { get; }

    public bool IsText => value is string;
    public bool IsList => value is ContentNode[];
    public bool IsMap => value is Entry[];

    public string Text => value as string ?? throw Error("expected a single value here");
    public IReadOnlyList<ContentNode> Items => value as ContentNode[] ?? throw Error("expected a list here");

    /// <summary>The entries of a map, in order. A value that was left out counts as an empty map.</summary>
    public IReadOnlyList<Entry> Entries => value as Entry[] ?? (value is "" ? [] : throw Error("expected names with values here"));

    public float Number => float.TryParse(Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number)
        ? number
        : throw Error($"'{Text}' is not a number");

    /// <summary>The value under a key of a map, if there is one.</summary>
    public ContentNode? this[string key]
    {
        get
        {
            foreach (var entry in Entries)
                if (entry.Key.Text == key) return entry.Value;
            return null;
        }
    }

    /// <param name="file">What errors call the text.</param>
    public static ContentNode Parse(string file, string yaml) => Yaml.Parse(file, yaml);

    public ContentNode Required(string key) => this[key] ?? throw Error($"'{key}' is missing");

    /// <summary>Refuses a map that has any other key than these.</summary>
    public ContentNode Allow(params string[] keys)
    {
        if (Entries.FirstOrDefault(entry => !keys.Contains(entry.Key.Text)) is { Key: var stranger })
            throw stranger.Error($"'{stranger.Text}' is not one of {string.Join(", ", keys)}");
        return this;
    }

    public ContentException Error(string problem) => new(File, Line, problem);

    /// <summary>Another text that counts as standing in the same place.</summary>
    public ContentNode WithText(string text) => new(File, Line, text);

    /// <summary>The same map without some of its keys.</summary>
    public ContentNode Without(params string[] keys) => new(File, Line, Entries.Where(entry => !keys.Contains(entry.Key.Text)).ToArray());

    /// <summary>The same map with the entries of another, which win.</summary>
    public ContentNode With(ContentNode changes) =>
        new(File, Line, changes.Entries.Concat(Entries).DistinctBy(entry => entry.Key.Text).ToArray());

    /// <summary>The same map with one more entry, unless it has that key already.</summary>
    public ContentNode WithDefault(string key, ContentNode fallback) =>
        this[key] is null ? new(File, Line, Entries.Prepend(new Entry(WithText(key), fallback)).ToArray()) : this;

    /// <summary>A map of which this node is the only value.</summary>
    public ContentNode Under(string key) => new(File, Line, new[] { new Entry(WithText(key), this) });

    /// <summary>
    /// Treats the node as a template: each "$name" in it becomes the argument of that name, or else the default that the
    /// template gives under "params". A key may be a parameter too, so that a script can name whom its steps are about.
    /// </summary>
    public ContentNode WithArguments(ContentNode? arguments)
    {
        var defaults = this["params"];
        arguments?.Allow([.. defaults?.Entries.Select(entry => entry.Key.Text) ?? []]);
        return defaults is null ? this : Without("params").Substitute(name => arguments?[name] ?? defaults[name]);
    }

    /// <summary>The node on one line; two nodes that say the same give the same text.</summary>
    public override string ToString() => value switch
    {
        ContentNode[] items => $"[{string.Join<ContentNode>(", ", items)}]",
        Entry[] entries => $"{{{string.Join(", ", entries.Select(entry => $"{entry.Key}: {entry.Value}"))}}}",
        _ => Text,
    };

    ContentNode Substitute(Func<string, ContentNode?> argument) => value switch
    {
        string and ['$', .. var name] => argument(name) ?? throw Error($"there is no parameter '{name}'"),
        ContentNode[] items => new(File, Line, Array.ConvertAll(items, item => item.Substitute(argument))),
        Entry[] entries => new(File, Line, Array.ConvertAll(entries, entry => new Entry(
            entry.Key.SubstituteKey(argument), entry.Value.Substitute(argument)))),
        _ => this,
    };

    /// <summary>A key takes the argument's text but keeps its own place, so that errors about it point at the template.</summary>
    ContentNode SubstituteKey(Func<string, ContentNode?> argument) =>
        value is string and ['$', ..] ? WithText(Substitute(argument).Text) : this;

    public sealed record Entry(ContentNode Key, ContentNode Value);
}
