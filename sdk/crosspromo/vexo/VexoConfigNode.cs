namespace Dediviro.CrossPromo.Vexo;

public sealed class VexoConfigNode : ConfigNode, IVersionedConfigNode
{
    const string DefaultService = "vexo.mittenvale.example/";

    public string? serviceUrl = "https://" + DefaultService;

    /// <summary>This field is no longer used. Use value from Application Metadata instead.</summary>
    public string? appStoreId = "";

    public bool useDifferentAppIdInEditor;
    public string? applicationIdentifier = "";
    public string? editorIdfa = "11122233-0000-0000-0000-000000000000";

    /// <summary>The host page of every banner.</summary>
    public string? bannerHtmlContainer = "https://cdn.mittenvale.example/test/banner.html";

    public bool queryForBanners = true;
    public bool queryForEmbeddedSquare = true;
    public bool queryForInterstitials = true;
    public bool queryForRewarded = true;

    public override string Key => "CrossPromo.Vexo";

    public bool UpgradeVersion()
    {
        if (serviceUrl != "http://" + DefaultService) return false;
        serviceUrl = "https://" + DefaultService;
        return true;
    }

    /// <summary>The path takes the place of whatever path the service's address has.</summary>
    internal Uri AddressOf(string path) => new UriBuilder(serviceUrl ?? "") { Path = path }.Uri;
}
