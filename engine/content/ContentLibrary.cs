using System.Collections.Concurrent;
using System.Reflection;

namespace Mittenvale.Engine;

/// <summary>A folder of content, with what was already read from it. It holds nothing that changes, and any thread may use it.</summary>
/// <param name="code">The assemblies, beside the engine's own, whose components content may name.</param>
public sealed class ContentLibrary(string root, params Assembly[] code)
{
    readonly ConcurrentDictionary<string, ContentNode> documents = new();
    readonly ConcurrentDictionary<(Type, string), object> assets = new();
    readonly Lazy<ILookup<string, Type>> componentTypes = new(() => code.Append(typeof(Component).Assembly).Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract)
        .ToLookup(type => type.Name));

    public string Root { get; } = root;

    public T Load<T>(string name) where T : class, IAsset<T> => Once(name, () => T.Load(this, name));

    /// <summary>Loads what a content file names; if that does not exist, the error points at the name.</summary>
    public T Load<T>(ContentNode name) where T : class, IAsset<T> => Blame(name, () => Load<T>(name.Text));

    /// <summary>The YAML file of this name, which leaves out the ".yaml".</summary>
    public ContentNode Document(string name) =>
        documents.GetOrAdd(name + ".yaml", path => Yaml.Parse(path, File.ReadAllText(PathOf(path))));

    /// <inheritdoc cref="Document(string)"/>
    public ContentNode Document(ContentNode name) => Blame(name, () => Document(name.Text));

    /// <summary>
    /// Reads documents on all cores, so that whoever asks for them in order finds them read. One with a mistake is left for
    /// that reader, whose error then names it as usual.
    /// </summary>
    public void ReadAhead(IEnumerable<string> names) => Parallel.ForEach(names, name =>
    {
        try
        {
            Document(name);
        }
        catch (Exception error) when (error is ContentException or MissingContentException)
        {
        }
    });

    public bool Has(string path) => File.Exists(Path.Combine(Root, path));

    /// <summary>The names of the YAML files in and below a folder, in order.</summary>
    public IEnumerable<string> DocumentsIn(string folder) => Directory
        .EnumerateFiles(Path.Combine(Root, folder), "*.yaml", SearchOption.AllDirectories)
        .Select(file => Path.ChangeExtension(Path.GetRelativePath(Root, file), null).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);

    /// <summary>Where a content file is on the disk.</summary>
    public string PathOf(string path) => Has(path) ? Path.Combine(Root, path) : throw new MissingContentException(path);

    /// <summary>The text under "resources" that has this name and any extension, or none.</summary>
    public string? TextResource(string name)
    {
        var wanted = new FileInfo(Path.Combine(Root, "resources", name));
        var file = wanted.Directory is { Exists: true } folder
            ? folder.EnumerateFiles().FirstOrDefault(file => Path.GetFileNameWithoutExtension(file.Name) == wanted.Name)
            : null;
        return file is null ? null : File.ReadAllText(file.FullName);
    }

    /// <summary>What was made for this key before, or else what is made now.</summary>
    public T Once<T>(string key, Func<T> make) where T : class => (T)assets.GetOrAdd((typeof(T), key), _ => make());

    internal Type ComponentType(ContentNode name) => componentTypes.Value[name.Text].ToArray() switch
    {
        [var only] => only,
        [] => throw name.Error($"there is no component '{name.Text}'"),
        _ => throw name.Error($"more than one component is called '{name.Text}'"),
    };

    static T Blame<T>(ContentNode name, Func<T> load)
    {
        try
        {
            return load();
        }
        catch (MissingContentException missing)
        {
            throw name.Error(missing.Message);
        }
    }
}
