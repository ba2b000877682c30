/*
 * Shows the platform's popup and turns its closing into a task. Show subscribes to a native proxy
 * component, configures and opens the popup, then waits until the proxy's NativePopupClosed raises
 * PopupClosed. The handler removes the subscription and the proxy before it completes the wait.
 * NoticeFrom builds the texts beforehand from the configuration node, the localisation service and
 * the application's metadata.
 */
using Dediviro.Metadata;

namespace Dediviro.Privacy;

/// <summary>The platform's notice about the privacy policy and the terms. It closes only when accepted, so it only ever grants.</summary>
public sealed class PrivacyPolicyView : IConsentView
{
    const string ReceiverName = "core_default_pp_tos_view";

    bool isShowing;

    /// <summary>
    /// All is 31 and AdvertisingIdentifier is 8, which leaves 23: the four types that the player
    /// can answer for.
    /// </summary>
    public ConsentType SupportedConsentTypes => ConsentType.All & ~ConsentType.AdvertisingIdentifier;
    public bool SupportsConsentManagement => false;

    public async Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
    {
        // A second call while the first still waits gets an error result and opens no popup.
        if (isShowing) return new ConsentViewResult("Can't show multiple consent screens at once");
        isShowing = true;

        var closed = new Promise();
        var receiver = NativeProxyUtility.GetOrAddNativeProxy<PrivacyPolicyViewController>(ReceiverName);
        // Subscribed before the popup is shown, so that an early acceptance can't be missed.
        receiver.PopupClosed += OnPopupClosed;

        var node = Core.Config.Read<PrivacyPolicyViewConfigNode>();
        var popup = Run.Current.Service<IPrivacyPopup>();
        popup.ConfigureTosAndPrivacyPolicyPopup(node.pauseEngineWhenDisplayingPopup);
        popup.ShowTosAndPrivacyPolicyPopup(NoticeFrom(node), receiver.NativePopupClosed);
        await closed.Task;

        isShowing = false;
        // Each state passed in comes back as granted, whatever its status was, and no other type
        // is added.
        return new ConsentViewResult([.. states.Select(state => state with { ConsentStatus = ConsentStatus.Granted })]);

        void OnPopupClosed()
        {
            receiver.PopupClosed -= OnPopupClosed;
            NativeProxyUtility.RemoveNativeProxy<PrivacyPolicyViewController>(ReceiverName);
            closed.TrySetResult();
        }
    }

    static PrivacyNotice NoticeFrom(PrivacyPolicyViewConfigNode node)
    {
        // Stays null when localisation is switched off or absent. The notice is still shown then,
        // with the plain texts.
        var localization = node.useLocalizationModule ? Core.Localization : null;
        if (node.useLocalizationModule && localization is null)
            Log.Error("There is no Localization module in the project. Check your Privacy Policy View Config Node.");

        var metadata = Core.GetService<IApplicationMetadataService>();
        return new PrivacyNotice(
            Title: Text(node.popupTitleKey, node.popupTitleText),
            Description: Text(node.popupContentKey, node.popupContentText),
            TermsLabel: Text(node.termsOfServiceButtonLabelKey, node.termsOfServiceButtonLabelText),
            PrivacyPolicyLabel: Text(node.privacyPolicyButtonLabelKey, node.privacyPolicyButtonLabelText),
            AcceptLabel: Text(node.acknowledgeButtonLabelKey, node.acknowledgeButtonLabelText),
            TermsUrl: metadata?.GetTermsOfServiceUrl() ?? "",
            PrivacyPolicyUrl: metadata?.GetPrivacyPolicyUrl() ?? "",
            CancelMessage: Text(node.cancelMessageKey, node.cancelMessageText));

        // The localised text wins; a null from the service, or no service at all, falls back to
        // the plain text and then to an empty string.
        string Text(string? key, string? plain) => localization?.GetString(key ?? "") ?? plain ?? "";
    }
}

/// <summary>Receives the popup's message that it was accepted.</summary>
public sealed class PrivacyPolicyViewController : Component
{
    public event Action? PopupClosed;

    public void NativePopupClosed() => PopupClosed?.Invoke();
}
