/*
 * Holds the settings of the privacy notice, with two parallel sets of texts: localisation keys and
 * plain words. PrivacyPolicyView reads the node at each showing and prefers the key's text when
 * localisation is in use.
 */
using Dediviro.Metadata.Configuration;

namespace Dediviro.Privacy;

public sealed class PrivacyPolicyViewConfigNode : ConfigNode
{
    public bool pauseEngineWhenDisplayingPopup = true;

    /// <summary>Whether the texts come from the localisation service, by these keys.</summary>
    public bool useLocalizationModule = true;

    /// <summary>
    /// Each key has a plain counterpart below, and the view looks the two up as a pair, so a new
    /// text needs both.
    /// </summary>
    public string? popupTitleKey = "pp_popup_title";
    public string? popupContentKey = "pp_popup_contents_both";
    public string? privacyPolicyButtonLabelKey = "pp_privacy_policy_button_label";
    public string? termsOfServiceButtonLabelKey = "pp_tos_button_label";
    public string? acknowledgeButtonLabelKey = "pp_ack_button_label";
    public string? cancelMessageKey = "pp_cancel_label";

    /// <summary>
    /// Shown when localisation is off or absent, or has null for the key. A null here becomes an
    /// empty text.
    /// </summary>
    public string? popupTitleText = "Important Notice";
    public string? popupContentText = "I confirm I have read and accept the Privacy Policy and Terms of Service.";
    public string? privacyPolicyButtonLabelText = "Privacy Policy";
    public string? termsOfServiceButtonLabelText = "Terms of Service";
    public string? acknowledgeButtonLabelText = "Accept & Continue";
    public string? cancelMessageText = "You need to accept the privacy policy first.";

    // A configuration may carry these, but the addresses that count are those of the application's metadata.
    public string? termsOfServiceUrl = "";
    public string? privacyPolicyUrl = "";
    public List<LocalizedPrivacyPolicyUrls?>? localizedUrls = [];
    public int companyIndex;

    public override string Key => "core.default_pp_screen";
}
