/*
 * Walks YamlDotNet's parsing events and builds the nodes by recursion. Parse opens the stream and
 * calls ReadNode, which hands lists and maps to ReadItems and ReadEntries; these call it back for
 * each child until they meet their end event. They share one parser, so each must consume exactly
 * the events of its own node. Parser failures leave as a ContentException with a line.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Mittenvale.Engine;

/// <summary>Turns the text of a YAML file into content nodes.</summary>
sealed class Yaml
{
    readonly Dictionary<AnchorName, ContentNode> anchors = [];
    readonly Parser parser;
    readonly string file;

    Yaml(string file, string text) => (this.file, parser) = (file, new Parser(new StringReader(text)));

    public static ContentNode Parse(string file, string text)
    {
        var yaml = new Yaml(file, text);
        try
        {
            yaml.parser.Consume<StreamStart>();
            if (!yaml.parser.TryConsume<DocumentStart>(out _)) return new ContentNode(file, 1, "");
            var root = yaml.ReadNode();
            yaml.parser.Consume<DocumentEnd>();
            return root;
        }
        catch (YamlException error)
        {
            throw new ContentException(file, (int)error.Start.Line, error.Message);
        }
        catch (InvalidOperationException)
        {
            // The parser says no more than this when a bracket is never closed.
            throw new ContentException(file, (int)(yaml.parser.Current?.Start.Line ?? 1), "this is not valid YAML");
        }
    }

    ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            // An alias gives the very node that was anchored, so errors about it point at the
            // anchor's line.
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(file, (int)alias.Start.Line, $"there is no anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        var node = new ContentNode(file, (int)start.Start.Line, start switch
        {
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => ReadEntries(),
        });
        // Noted only when the node is complete, so an alias cannot point at a node that contains
        // it.
        if (!start.Anchor.IsEmpty) anchors[start.Anchor] = node;
        return node;
    }

    ContentNode[] ReadItems()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _)) items.Add(ReadNode());
        return [.. items];
    }

    ContentNode.Entry[] ReadEntries()
    {
        List<ContentNode.Entry> entries = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            // A key must be a single text. Keys are compared exactly, so "at" and "At" count as
            // different here.
            if (!keys.Add(key.Text)) throw key.Error($"'{key.Text}' is given twice");
            entries.Add(new ContentNode.Entry(key, ReadNode()));
        }
        return [.. entries];
    }
}
