using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>Shows the notice as a dialog over the game. Whoever asks while it is up is answered by the same one.</summary>
sealed class PrivacyPopupStandIn(Run run) : IPrivacyPopup
{
    PrivacyDialog? dialog;
    bool pausesGame = true;

    public void ConfigureTosAndPrivacyPolicyPopup(bool pausesGame) => this.pausesGame = pausesGame;

    public void ShowTosAndPrivacyPolicyPopup(PrivacyNotice notice, Action accepted)
    {
        if (dialog is not { IsWaiting: true })
        {
            dialog = run.Content.Load<Prefab>("screens/privacy-popup").Instantiate().Get<PrivacyDialog>();
            dialog.Open(notice, pausesGame);
        }
        dialog.Accepted += accepted;
    }
}
