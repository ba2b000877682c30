using Dediviro.Assets.Config;

namespace Dediviro.Assets;

/// <summary>One variant of a configured resource, and the places where its file may be.</summary>
sealed record ConfiguredVariant(AssetsConfigNode Node, AssetsResource Resource, AssetsResourceVariant Variant)
{
    public CachedFile Cached => CachedFile.Configured(Resource.identifier, Variant.identifier);

    /// <summary>A usable file in the older layout stays too, until its first use moves it.</summary>
    public CachedFile[] FilesToKeep => InOlderLayout.Use(Variant.requiredVersion) is null ? [Cached] : [Cached, InOlderLayout];

    /// <summary>The full path of the copy that is shipped with the game, if that is new enough.</summary>
    public string? StreamingCopy =>
        !string.IsNullOrEmpty(Variant.streamingAssetsPath) && Variant.versionInStreamingAssets >= Variant.requiredVersion
        && FileUtility.GetGlobalPathToFile(ConfinedPath.From(Variant.streamingAssetsPath), TargetDirectory.StreamingAssets) is var path
        && File.Exists(path)
            ? path
            : null;

    public bool IsCacheUpToDate => Holds(Cached);
    public bool IsUpToDate => StreamingCopy is not null || IsCacheUpToDate;

    /// <summary>Earlier releases kept the file under its path on the server.</summary>
    CachedFile InOlderLayout => CachedFile.Configured(Variant.serverRelativePath);

    /// <summary>Answers whether there was an up-to-date file to move.</summary>
    public bool MoveFromOlderLayout()
    {
        if (InOlderLayout == Cached || !Holds(InOlderLayout)) return false;
        Log.InfoFormat("Moving resource {0} to the new path...", this);
        return InOlderLayout.MoveTo(Cached);
    }

    public AssetFileDownloadRequest NewDownload()
    {
        string? server = Variant.customServerConfig?.url is { Length: > 0 } custom ? custom : Node.serverConfig?.url;
        if (string.IsNullOrEmpty(server)) throw new InvalidOperationException("Server url cannot be empty.");
        return new($"{server.TrimEnd('/')}/{Variant.serverRelativePath?.TrimStart('/')}", Cached, Variant.requiredVersion, Node.timeout);
    }

    /// <summary>Makes a request the one that downloads this variant.</summary>
    public T Claim<T>(T request) where T : AssetRequest
    {
        Log.InfoFormat("Downloading resource {0} from remote server...", this);
        Variant.DownloadRequest = request;
        return request;
    }

    public override string ToString() =>
        $"\"{Resource.identifier}\"" + (string.IsNullOrEmpty(Variant.identifier) ? "" : $" variant \"{Variant.identifier}\"");

    bool Holds(CachedFile file)
    {
        uint? version = file.Use(Variant.requiredVersion);
        if (version > Variant.requiredVersion)
        {
            Log.WarningFormat(
                "Cached resource '{0}' version is higher than required. It can cause unexpected error in future updates.", file.Location);
        }
        return version is not null;
    }
}
