using Dediviro.Initialization;
using Dediviro.Metadata.Configuration;

namespace Dediviro.Metadata;

/// <summary>The app's name in the store, and the addresses of its legal pages in the device's language.</summary>
[ServiceIdentifyingType]
public interface IApplicationMetadataService : ICoreService
{
    string StoreApplicationIdentifier { get; }

    string GetPrivacyPolicyUrl(bool shouldGetMobileView = false);

    string GetTermsOfServiceUrl(bool shouldGetMobileView = false);
}

[RequiredServices]
public sealed class ApplicationMetadataService : CoreService, IApplicationMetadataService
{
    const string MobileSuffix = "?layout=mobile";

    ApplicationMetadataConfigNode node = new();

    public string StoreApplicationIdentifier { get; private set; } = "";

    LocalizedPrivacyPolicyUrls? Localized => node.localizedUrls.Present().FirstOrDefault(urls =>
        SystemLocaleProvider.CultureInfo.TwoLetterISOLanguageName.Equals(urls.isoLanguageCode, StringComparison.OrdinalIgnoreCase));

    public string GetPrivacyPolicyUrl(bool shouldGetMobileView = false) =>
        (Localized?.privacyPolicyUrl ?? node.privacyPolicyUrl) + (shouldGetMobileView ? MobileSuffix : "");

    public string GetTermsOfServiceUrl(bool shouldGetMobileView = false) =>
        (Localized?.termsOfServiceUrl ?? node.termsOfServiceUrl) + (shouldGetMobileView ? MobileSuffix : "");

    protected override void Initialize()
    {
        StoreApplicationIdentifier = Run.Current.Service<IInstalledApp>().Identifier;
        node = Core.Config.Read<ApplicationMetadataConfigNode>();
    }

    protected override void Deinitialize() { }
}
