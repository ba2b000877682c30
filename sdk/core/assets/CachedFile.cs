using Dediviro.Web;

namespace Dediviro.Assets;

/// <summary>
/// A place in the cache: a meta file, and beside it the content under the extension that the meta gives. Trouble with the
/// disk is logged and never fails the caller.
/// </summary>
/// <param name="CachePath">From the persistent data folder, without any extension. It is always inside a cache folder.</param>
sealed record CachedFile(string CachePath)
{
    public const string ConfiguredFolder = "AssetBundles";
    public const string TemporaryFolder = "Temp";
    const string MetaExtension = ".meta";
    const int LongestName = 80;
    const uint FnvOffsetBasis = 2166136261, FnvPrime = 16777619;

    /// <summary>The content's path from the persistent data folder.</summary>
    public string Location => CachePath + ReadMeta()?.fileExtension;

    public string FullPath => Full(Location);
    public DateTime LastAccess => File.GetLastAccessTimeUtc(FullPath);

    string MetaPath => Full(CachePath + MetaExtension);

    public static CachedFile Configured(params string?[] names) => new($"{ConfiguredFolder}/{ConfinedPath.From(names)}");

    public static CachedFile ForUrl(string url)
    {
        string name = Path.GetFileNameWithoutExtension(url.Split('?', '#')[0].Split('/', '\\')[^1]);
        return new CachedFile($"{TemporaryFolder}/{ConfinedPath.From($"{string.Concat(name.Take(LongestName))}_{HashOf(url)}")}");
    }

    /// <summary>Lists what a cache folder holds, and clears away what was still arriving when an earlier run ended.</summary>
    public static List<CachedFile> Survey(string folder)
    {
        List<CachedFile> cached = [];
        if (!Directory.Exists(Full(folder))) return cached;
        var everywhere = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint };
        OnDisk(folder, "listing", () =>
        {
            foreach (string path in Directory.GetFiles(Full(folder), "*", everywhere))
            {
                string relative = Path.GetRelativePath(Full(""), path).Replace(Path.DirectorySeparatorChar, '/');
                if (Path.GetExtension(path) == MetaExtension) cached.Add(new CachedFile(relative[..^MetaExtension.Length]));
                else if (Path.GetExtension(path) == FileDownloadRequest.PartialExtension && !File.Exists(path + MetaExtension)) Erase(path);
            }
        });
        return cached;
    }

    /// <summary>Where a download can arrive without disturbing anything: at the top of the cache folder, which is never removed.</summary>
    public string NewStagingPath() => Full($"{CachePath.Split('/')[0]}/{Guid.NewGuid():N}{FileDownloadRequest.PartialExtension}");

    /// <summary>The version that is cached, if it is at least the required one. A hit counts as an access.</summary>
    public uint? Use(uint requiredVersion)
    {
        var meta = ReadMeta();
        if (meta is null && File.Exists(MetaPath)) Log.WarningFormat("Checking version of file {0}, but it does not exist!", CachePath);
        string content = Full(CachePath + meta?.fileExtension);
        if (meta is null || meta.fileVersion < requiredVersion || !File.Exists(content)) return null;

        // Many file systems do not record reads.
        OnDisk(content, "touching", () => File.SetLastAccessTimeUtc(content, DateTime.UtcNow));
        return meta.fileVersion;
    }

    /// <summary>Replaces whatever was cached. The meta is written first, as content without one would never be cleaned up.</summary>
    public bool Store(string source, AssetMetadata meta) => OnDisk(CachePath, "storing", () =>
    {
        if (!File.Exists(source)) throw new FileNotFoundException($"Meta file cannot be created for non existing file: \"{source}\".");
        Delete(withEmptyFolders: false);
        if (!FileUtility.WriteTextFile(MetaPath, TargetDirectory.Global, Json.SerializeToString(meta))) throw new IOException(MetaPath);
        File.Move(source, Full(CachePath + meta.fileExtension), overwrite: true);
    });

    public bool MoveTo(CachedFile target)
    {
        if (ReadMeta() is not { } meta || !target.Store(FullPath, meta)) return false;
        Delete(withEmptyFolders: true);
        return true;
    }

    public void Delete(bool withEmptyFolders)
    {
        foreach (string extension in ReadMeta() is { } meta ? [meta.fileExtension ?? ""] : AssetMetadata.KnownExtensions)
            Erase(Full(CachePath + extension));
        Erase(MetaPath);
        if (withEmptyFolders) OnDisk(CachePath, "deleting", RemoveEmptyFolders);
    }

    public static void Erase(string fullPath)
    {
        if (File.Exists(fullPath)) OnDisk(fullPath, "deleting", () => File.Delete(fullPath));
    }

    static string Full(string path) => FileUtility.GetGlobalPathToFile(path, TargetDirectory.PersistentDataPath);

    /// <summary>32-bit FNV-1a, because the runtime's own hash of a text differs from run to run. Its magnitude names the file.</summary>
    static long HashOf(string url) =>
        Math.Abs((long)(int)url.Aggregate(FnvOffsetBasis, (hash, character) => (hash ^ character) * FnvPrime));

    static bool OnDisk(string path, string doing, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (SafeFile.IsDiskTrouble(error))
        {
            Log.WarningFormat("Error while {0} file '{1}', because of I/O Exception.", doing, path);
            return false;
        }
    }

    AssetMetadata? ReadMeta()
    {
        string text = "";
        bool wasRead = File.Exists(MetaPath) && OnDisk(MetaPath, "reading", () => text = File.ReadAllText(MetaPath));
        return wasRead ? AssetMetadata.Parse(text) : null;
    }

    /// <summary>Goes no higher than the folders inside the cache folder.</summary>
    void RemoveEmptyFolders()
    {
        string[] names = CachePath.Split('/');
        for (int depth = names.Length - 1; depth > 1; depth--)
        {
            var folder = new DirectoryInfo(Full(string.Join('/', names[..depth])));
            if (folder.Exists && !folder.EnumerateFileSystemInfos().Any()) folder.Delete();
        }
    }
}
