using Dediviro.Web;

namespace Dediviro.Assets.Config;

public class AssetsConfigNode : ConfigNode
{
    /// <summary>In milliseconds, for every download.</summary>
    public int timeout = FileDownloadRequest.DefaultTimeout;

    /// <summary>For how many days a temporary file is kept without being used.</summary>
    public int temporaryResourcesRetention = 7;

    public AssetsServerConfig? serverConfig = new();
    public List<AssetsResource?>? resources = [];

    public override string Key => "CoreAssets";
}

/// <summary>The same node under its other name.</summary>
public sealed class AssetsConfig : AssetsConfigNode;

public sealed class AssetsServerConfig
{
    public string? url = "";
}

public sealed class AssetsResource
{
    public string? identifier = "";

    /// <summary>Counts only when there are no variants.</summary>
    public AssetsResourceVariant? defaultVariant = new();

    public List<AssetsResourceVariant?>? variants = [];

    public bool HasVariants => variants.Present().Any();

    public IEnumerable<AssetsResourceVariant> GetVariants() => HasVariants ? variants.Present() : [defaultVariant ??= new()];
}

public sealed class AssetsResourceVariant
{
    public string? identifier = "";

    /// <summary>The name of a bundle that may be in memory already.</summary>
    public string? resourceName = "";

    public uint requiredVersion = 1;
    public string? serverRelativePath = "";

    /// <summary>Takes the place of the node's server when it has an address.</summary>
    public AssetsServerConfig? customServerConfig = new();

    public string? streamingAssetsPath = "";
    public uint versionInStreamingAssets = 1;

    /// <summary>The request that is downloading it now.</summary>
    public AssetRequest? DownloadRequest { get => field is { State: AssetRequestState.Downloading } ? field : null; internal set; }
}
