/*
 * Shows the notice's texts on a card and waits for Accept, which shrinks the card, destroys the
 * object and raises Accepted. Open must come first, since the links and the reminder depend on
 * what it sets. Escape leads to TryToLeave, which only shows a reminder for a while.
 */
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>The privacy notice. Accepting is the only way out; Escape or a tap beside it says so.</summary>
public sealed class PrivacyDialog : Component
{
    const float PopSeconds = 0.3f, LeaveSeconds = 0.18f, ReminderSeconds = 3;
    const float SizeBeforePop = 0.6f;

    public required SceneObject Card, Reminder;
    public required Label Title, Description, Terms, PrivacyPolicy, AcceptLabel, CancelMessage;

    PrivacyNotice notice = null!;
    IDisposable? interruption;

    public event Action? Accepted;

    public bool IsWaiting { get; private set; }

    public void Open(PrivacyNotice notice, bool pausesGame)
    {
        (this.notice, IsWaiting) = (notice, true);
        (Title.Text, Description.Text, CancelMessage.Text) = (notice.Title, notice.Description, notice.CancelMessage);
        (Terms.Text, PrivacyPolicy.Text, AcceptLabel.Text) = (notice.TermsLabel, notice.PrivacyPolicyLabel, notice.AcceptLabel);
        if (pausesGame) interruption = Run.Interrupt();
        Object.MakePersistent();
        Pop(Card);
    }

    public void OpenTerms() => Run.Service<IOpener>().Open(notice.TermsUrl);

    public void OpenPrivacyPolicy() => Run.Service<IOpener>().Open(notice.PrivacyPolicyUrl);

    public void TryToLeave()
    {
        if (!IsWaiting) return;
        Pop(Reminder);
        // Drops the switch-off left from an earlier try: after tries at 0 and 2 seconds the
        // reminder goes at 5, not at 3.
        Cancel(Reminder.SwitchOff);
        After(ReminderSeconds, Reminder.SwitchOff, TimeBase.Real);
    }

    public void Accept()
    {
        if (!IsWaiting) return;
        // Cleared before the card shrinks, so a second tap meanwhile does not raise Accepted
        // again.
        IsWaiting = false;
        Reminder.SwitchOff();
        Card.ScaleTo(0, LeaveSeconds).Eased(Ease.InSine).InRealTime().Then(Object.Destroy);
        Accepted?.Invoke();
    }

    protected override void OnStep()
    {
        if (Run.Input.RawKeystrokes.Contains(new Keystroke(Key.Escape))) TryToLeave();
    }

    /// <summary>
    /// The interruption lasts until the object is gone, so the game stays interrupted while the
    /// card shrinks.
    /// </summary>
    protected override void OnDestroyed() => interruption?.Dispose();

    static void Pop(SceneObject part)
    {
        part.SwitchOn();
        part.LocalScale = new Vector3(SizeBeforePop);
        part.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).InRealTime();
    }
}
