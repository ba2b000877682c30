/*
 * Plays the consent dialog as a player meets it: accepting, trying to leave, opening the links and
 * asking twice. StartToPopup starts an SdkRun on the test's data folder and steps until the dialog
 * is up. The static Consent and Dialog properties look into the current run, so they are of use
 * only while an SdkRun is open.
 */
using Dediviro.Privacy;
using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

public sealed class PrivacyPopupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each starts with an empty folder, while
    /// two runs within one test share it.
    /// </summary>
    readonly TemporaryFolder data = new();

    static IConsentService Consent => Core.GetService<IConsentService>()!;
    static PrivacyDialog? Dialog => Run.Current.Running<PrivacyDialog>().Latest;

    public void Dispose() => data.Dispose();

    [Fact]
    public void The_first_start_asks_until_the_player_accepts_and_the_second_does_not()
    {
        using (var sdk = StartToPopup())
        {
            List<ConsentType> granted = [];
            Consent.ConsentStatusChanged += (type, _) => granted.Add(type);
            // The dialog holds game time at a standstill: Time.Delta is 0 until the player
            // accepts.
            Assert.Equal(("Important Notice", 0), (Dialog!.Title.Text, Time.Delta));

            sdk.Game.Tap(Dialog.AcceptLabel.Object.ScreenArea.Center);
            sdk.Game.Play(1);

            Assert.Equal([ConsentType.PrivacyPolicy, ConsentType.Analytics], granted);
            Assert.True(Dialog is null && Time.Delta > 0);
            Assert.DoesNotContain(sdk.Game.Journal, entry => entry.Level == JournalLevel.Error);
        }

        // The second run on the same folder acts as a restart. The stored grant must be there at
        // once, and asking for a further consent must finish without a dialog.
        using (var sdk = new SdkRun(data: data).Start())
        {
            Assert.Equal(ConsentStatus.Granted, Consent.GetConsentStatus(ConsentType.PrivacyPolicy));
            sdk.Await(Consent.AskForConsentAsync(ConsentType.AdvertisingIdentifier));
            Assert.Null(Dialog);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Trying_to_leave_only_brings_up_the_reminder(bool byKey)
    {
        using var sdk = StartToPopup();
        // A tap on the dialog's own text is no attempt to leave, so the reminder stays hidden.
        sdk.Game.Tap(Dialog!.Description.Object.ScreenArea.Center);
        Assert.False(Dialog.Reminder.IsActive);

        if (byKey) sdk.Run.Input.Type(new Keystroke(Key.Escape));
        else sdk.Game.Tap(new Vector2(20, 20));
        sdk.Game.Step();
        Assert.Equal((true, "You need to accept the privacy policy first."), (Dialog.Reminder.IsActive, Dialog.CancelMessage.Text));

        // After a change of scene and five seconds the reminder has gone, yet the status is still
        // Unknown: leaving counts neither as consent nor as refusal.
        sdk.Run.Scenes.Load("empty");
        sdk.Game.Play(5);
        Assert.False(Dialog.Reminder.IsActive);
        Assert.Equal(ConsentStatus.Unknown, Consent.GetConsentStatus(ConsentType.PrivacyPolicy));
    }

    [Fact]
    public void The_links_open_their_pages_and_a_second_ask_is_answered_by_the_same_dialog()
    {
        using var sdk = StartToPopup();
        var browser = new Browser();
        sdk.Run.Provide<IOpener>(browser);
        // This ask comes while the dialog is already open. The one tap on Accept must answer it
        // too, turning Denied into Granted.
        var secondAsk = new PrivacyPolicyView().Show([new ConsentState(ConsentType.Profiling, ConsentStatus.Denied)]);

        // Accept comes last because it closes the dialog that the links belong to.
        foreach (var label in new[] { Dialog!.Terms, Dialog.PrivacyPolicy, Dialog.AcceptLabel })
            sdk.Game.Tap(label.Object.ScreenArea.Center);
        sdk.Game.Play(1);

        Assert.Equal(["https://www.mittenvale.example/terms", "https://www.mittenvale.example/privacy"], browser);
        Assert.Equal([new ConsentState(ConsentType.Profiling, ConsentStatus.Granted)], sdk.Await(secondAsk).ConsentsStates);
        Assert.Null(Dialog);
    }

    SdkRun StartToPopup()
    {
        var sdk = new SdkRun(data: data).Start();
        sdk.Game.StepUntil(() => Dialog is not null);
        // Play counts steps, not game time, so it gets through its second although Time.Delta is
        // 0.
        sdk.Game.Play(1);
        return sdk;
    }

    sealed class Browser : List<string>, IOpener
    {
        public void Open(string address) => Add(address);
    }
}
