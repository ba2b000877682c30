namespace Dediviro.Privacy.Configuration;

public sealed class ConsentConfigNode : ConfigNode
{
    public List<ConsentTypeViewConfiguration?>? consentTypeViewConfigurations = [];

    /// <summary>Empty for none.</summary>
    public string? consentManagementViewTypeName = "";

    public string? consentStatusDataTypeName = "";

    public override string Key => "consent";
}

/// <summary>Several entries may name the same view, which then answers for all their types at once.</summary>
public sealed class ConsentTypeViewConfiguration
{
    public ConsentType consentType;
    public string? consentViewTypeName = "";
    public bool askForConsentAutomatically;
}
