namespace Dediviro.Metadata.Configuration;

public sealed class ApplicationMetadataConfigNode : ConfigNode, IVersionedConfigNode
{
    const string DefaultReportEndpoint = "https://attribution.mittenvale.example";
    const string PreviousReportEndpoint = "https://reports.mittenvale.example";

    public int companyIndex;
    public string? termsOfServiceUrl = "";
    public string? privacyPolicyUrl = "";

    /// <summary>These take the place of the two addresses above, each for its language.</summary>
    public List<LocalizedPrivacyPolicyUrls?>? localizedUrls = [];

    public string? advertisingAttributionReportEndpoint = DefaultReportEndpoint;
    public string? appStoreId = "";

    public override string Key => "core_applicationMetadata";

    public bool UpgradeVersion()
    {
        if (advertisingAttributionReportEndpoint != PreviousReportEndpoint) return false;
        advertisingAttributionReportEndpoint = DefaultReportEndpoint;
        return true;
    }
}

public sealed class LocalizedPrivacyPolicyUrls
{
    public string? isoLanguageCode = "";
    public string? privacyPolicyUrl = "";
    public string? termsOfServiceUrl = "";
}
