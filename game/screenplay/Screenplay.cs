using System.Security.Cryptography;
using System.Text;

namespace Mittenvale.Game;

/// <summary>A scene as its writer wrote it. The file's name is the scene's. See docs/writing-episodes.md.</summary>
public sealed class Screenplay : IAsset<Screenplay>
{
    static readonly string[] NarratorsKeys = ["caption", "ask", "option"];

    public Screenplay(string name, ContentNode document) =>
        (Name, Document) = (name, document.Allow("title", "set", "cast", "props", "next", "episodeHint", "clothes", "script"));

    public string Name { get; }
    public ContentNode Document { get; }

    /// <summary>Every line, caption and option, by its key in the table of texts.</summary>
    public IEnumerable<(string Key, ContentNode English)> Texts => Steps
        .SelectMany(step => step.Entries.Where((entry, i) => NarratorsKeys.Contains(entry.Key.Text) || (i == 0 && IsCast(entry.Key))))
        .Select(entry => (KeyOf(entry), entry.Value))
        .DistinctBy(text => text.Item1);

    /// <summary>The steps and options of the script at any depth, but for those that are a single word.</summary>
    public IEnumerable<ContentNode> Steps => MapsListedIn(Document.Required("script"));

    public static Screenplay Load(ContentLibrary content, string name) => new(Path.GetFileName(name), content.Document(name));

    /// <summary>The screenplays of all episodes, in order.</summary>
    public static IEnumerable<string> PathsIn(ContentLibrary content) => content.DocumentsIn("episodes")
        .Where(path => path.Split('/') is [_, _, not "translations"]);

    public static IEnumerable<Screenplay> AllIn(ContentLibrary content) => PathsIn(content).Select(content.Load<Screenplay>);

    public bool IsCast(ContentNode name) => Document["cast"]?[name.Text] is not null;

    /// <summary>The key depends on the English, so that an edited line leaves no stale translation in use.</summary>
    public string KeyOf(ContentNode.Entry said)
    {
        string digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(said.Value.Text)), 0, 3);
        return $"{Name}.{said.Key.Text}.{digest}".ToLowerInvariant();
    }

    static IEnumerable<ContentNode> MapsListedIn(ContentNode node) =>
        node.IsList ? node.Items.SelectMany(item => item.IsMap ? MapsListedIn(item).Prepend(item) : MapsListedIn(item))
        : node.IsMap ? node.Entries.SelectMany(entry => MapsListedIn(entry.Value))
        : [];
}
