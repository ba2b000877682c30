using System.IO.Compression;
using System.Text;

namespace Dediviro.Assets;

/// <summary>A zip file of resources, held in memory and never unpacked onto the disk. One of a name can be loaded at a time.</summary>
public sealed class ResourceBundle
{
    readonly ZipArchive archive;

    ResourceBundle(ZipArchive archive, string path) => (this.archive, Name) = (archive, archive.Comment is "" ? path : archive.Comment);

    /// <summary>The archive's comment, or else the path that it was loaded from.</summary>
    public string Name { get; }

    public IEnumerable<string> ResourceNames => archive.Entries.Select(entry => entry.FullName);

    static LoadedBundles Loaded => Run.Current.State<LoadedBundles>();

    public static ResourceBundle? FindLoaded(string? name) => Loaded.GetValueOrDefault(name ?? "");

    public byte[]? LoadBytes(string name)
    {
        if (archive.GetEntry(name) is not { } entry) return null;
        using var content = entry.Open();
        var bytes = new MemoryStream();
        content.CopyTo(bytes);
        return bytes.ToArray();
    }

    public string? LoadText(string name) => LoadBytes(name) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    public Texture? LoadTexture(string name) => LoadBytes(name) is { } bytes ? new EncodedTexture(name, bytes) : null;

    /// <summary>What was taken from the bundle stays usable.</summary>
    public void Unload()
    {
        if (FindLoaded(Name) == this) Loaded.Remove(Name);
        archive.Dispose();
    }

    /// <summary>None for a file that is missing or is no zip file. Any thread may call this.</summary>
    internal static ResourceBundle? Read(string path)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(File.ReadAllBytes(path)));

            // The table of contents is read on first use, and a damaged one must show now.
            _ = archive.Entries;
            return new ResourceBundle(archive, path);
        }
        catch (Exception error) when (error is InvalidDataException || SafeFile.IsDiskTrouble(error))
        {
            return null;
        }
    }

    internal bool TryMarkLoaded() => Loaded.TryAdd(Name, this);

    sealed class LoadedBundles : Dictionary<string, ResourceBundle>;
}
