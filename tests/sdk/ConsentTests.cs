/*
 * Puts the consent service through asking, storing and announcing, and also covers the advertising
 * identifier and the policy page. The configuration names the consent views by type, and the
 * nested view classes at the end answer without a player: Refuser denies whatever it is shown and
 * notes it in the journal, Broken returns an error, and Narrow supports the wrong type. Tasks are
 * finished through Await, which belongs to the run. What must already be in place at a start, such
 * as stored preferences, a listener or a locale, is set up before Start is called.
 */
using Dediviro.Advertisements;
using Dediviro.AdvertisingId;
using Dediviro.Metadata;
using Dediviro.Privacy;
using Mittenvale.Platform;
using static Dediviro.Privacy.ConsentStatus;
using static Dediviro.Privacy.ConsentType;

namespace Mittenvale.Tests;

public sealed class ConsentTests
{
    /// <summary>
    /// With this store a status lies in the preferences under consent_status_ and the name of the
    /// type, where the tests use 1 for granted and expect 2 for denied.
    /// </summary>
    const string Store = "\"consentStatusDataTypeName\": \"Dediviro.Privacy.Data.PreferencesConsentStatusData\"";

    static IConsentService Consent => Core.GetService<IConsentService>()!;

    /// <summary>
    /// The second view is configured first but shown last, after Refuser, which serves two entries
    /// and is shown once for both. In the rows for Broken and Narrow, Refuser has already denied
    /// Analytics, yet the status stays Unknown because the later error discards that answer. A
    /// missing type is noticed before any view is shown.
    /// </summary>
    [Theory]
    [InlineData(nameof(Refuser), null, "Refuser PrivacyPolicy Analytics, Refuser Profiling", Denied)]
    [InlineData(nameof(Broken), "out of order", "Refuser PrivacyPolicy Analytics", Unknown)]
    [InlineData(nameof(Narrow), "Configuration error. Invalid consent type for view.", "Refuser PrivacyPolicy Analytics", Unknown)]
    [InlineData("Missing", "Unable to ask for consent. Unsupported consent type.", "", Unknown)]
    public void Views_are_asked_by_priority_and_an_error_discards_every_answer(
        string second, string? error, string shown, ConsentStatus status)
    {
        using var sdk = new SdkRun($$"""
            {"consent": { {{Store}}, "consentTypeViewConfigurations": [
                {"consentType": 4, "consentViewTypeName": "Mittenvale.Tests.ConsentTests+{{second}}, Mittenvale.Tests"},
                {"consentType": 2, "consentViewTypeName": "Mittenvale.Tests.ConsentTests+Refuser"},
                {"consentType": 1, "consentViewTypeName": "Mittenvale.Tests.ConsentTests+Refuser"}]} }
            """, types: [typeof(Refuser), typeof(Broken), typeof(Narrow)]).Start();

        var result = sdk.Await(Consent.AskForConsentAsync(PrivacyPolicy | Profiling));

        Assert.Equal(error, result.Error);
        Assert.Equal(shown, string.Join(", ", sdk.Lines.Where(line => line.StartsWith("Refuser", StringComparison.Ordinal))));
        Assert.Equal(status, Consent.GetConsentStatus(Analytics));
    }

    [Fact]
    public void Analytics_consent_that_is_withdrawn_after_a_start_at_which_it_was_granted_is_passed_on()
    {
        using var data = new TemporaryFolder();
        // Analytics is granted before the run begins, so the start itself passes the grant on as
        // the first set_consent event.
        data.Write("preferences.json", """{"consent_status_Analytics": 1}""");
        using (var sdk = new SdkRun($$"""
            {"consent": { {{Store}}, "consentManagementViewTypeName": "Mittenvale.Tests.ConsentTests+Refuser"} }
            """, data, types: typeof(Refuser)).Start())
        {
            // Throws if PrivacyPolicy is announced. One fault is expected after the view has
            // closed, and the withdrawal must reach the analytics file all the same.
            Consent.ConsentStatusChanged += (type, _) => Assert.NotEqual(PrivacyPolicy, type);
            sdk.Await(Consent.OpenConsentManagementAsync());
            Core.GetService<Dediviro.Firebase.IFirebaseService>()!.LogEvent("after_the_refusal");
            Assert.Single(sdk.Game.TakeFaults());
        }

        // The event logged after the refusal is absent from the list, so nothing but the two
        // changes of consent was written.
        Assert.Equal(["""set_consent {"granted":true}""", """set_consent {"granted":false}"""], FirebaseTests.EventsIn(data));
    }

    [Fact]
    public void A_mask_can_be_written_but_not_read_and_the_tracking_consent_is_the_platforms()
    {
        using var sdk = new SdkRun($$"""{"consent": { {{Store}} } }""").Start();
        // One call sets three types through a mask. For AdvertisingIdentifier the denial does not
        // last, as the platform reports Granted some steps later.
        Consent.SetConsentStatus(PrivacyPolicy | Analytics | AdvertisingIdentifier, Denied);
        sdk.Game.StepUntil(() => Consent.GetConsentStatus(AdvertisingIdentifier) == Granted);

        // Profiling was not in the mask and is Unknown. All is a mask itself, and asking for its
        // status gives Unknown with a message in the log.
        Assert.Equal([Denied, Denied, Unknown, Unknown],
            new[] { PrivacyPolicy, Analytics, Profiling, All }.Select(Consent.GetConsentStatus));
        Assert.Equal(2, sdk.Run.Preferences.GetInt("consent_status_Analytics"));
        sdk.AssertLogged("does not support 'consentType' parameter in form of bitmask.");
    }

    [Fact]
    public void Without_a_store_that_can_be_made_the_player_is_still_asked_and_heard()
    {
        using var sdk = new SdkRun("""
            {"consent": {"consentStatusDataTypeName": "Dediviro.Privacy.Data.DataServiceConsentStatusData",
                "consentTypeViewConfigurations": [{"consentType": 1, "consentViewTypeName": "Mittenvale.Tests.ConsentTests+Refuser",
                    "askForConsentAutomatically": true}]} }
            """, types: typeof(Refuser));
        List<(ConsentType, ConsentStatus)> heard = [];
        // Subscribed before Start, because the view is asked automatically and its answer could
        // otherwise be missed.
        Consent.ConsentStatusChanged += (type, status) => heard.Add((type, status));
        sdk.Start().Game.StepUntil(() => heard.Contains((PrivacyPolicy, Denied)));

        // The denial was announced, but with no store to keep it a later query still gives
        // Unknown.
        Assert.Equal(Unknown, Consent.GetConsentStatus(PrivacyPolicy));
        sdk.AssertLogged("DataServiceConsentStatusData requires Data module that is not installed.");
    }

    [Fact]
    public void Without_its_node_the_service_is_inert()
    {
        using var sdk = new SdkRun("{}").Start();
        Consent.SetConsentStatus(All, Granted);

        sdk.AssertLogged("'ConsentConfigNode' is not set up. This is required for ConsentService to work.");
        Assert.Equal(Unknown, Consent.GetConsentStatus(PrivacyPolicy));
        Assert.True(sdk.Await(Consent.AskForConsentAsync(PrivacyPolicy)).HasError);
        // Asking for nothing is no error, even for a service without its configuration.
        Assert.False(sdk.Await(Consent.AskForConsentAsync(None)).HasError);
    }

    [Fact]
    public void Askers_share_a_fetch_of_the_advertising_identifier_and_only_a_new_status_is_announced()
    {
        using var sdk = new SdkRun("{}").Start();
        var (plugin, service) = (new SlowPlugin(), Core.GetService<IAdvertisingIdService>()!);
        sdk.Run.Provide<IAdvertisingIdPlugin>(plugin);
        List<ConsentStatus> heard = [];
        service.ConsentStatusChanged += heard.Add;

        // Two callers in a round must leave one listener waiting and receive the same result
        // object. Waiting is cleared so that the next round can count again. The second round
        // repeats the status of the first and is not announced, which leaves Granted and then
        // Denied.
        foreach (bool isLimited in new[] { false, false, true })
        {
            var (first, second) = (service.GetAdvertisingIdInfoAsync(), service.GetAdvertisingIdInfoAsync());
            Assert.Single(plugin.Waiting).AdvertisingIdInfoReceived(isLimited, "id", "");
            plugin.Waiting.Clear();
            Assert.Same(sdk.Await(first), sdk.Await(second));
        }

        Assert.Equal([Granted, Denied], heard);
    }

    [Fact]
    public void The_advertising_identifier_outlives_a_restart_and_both_services_give_it()
    {
        using var data = new TemporaryFolder();
        string id;
        using (var sdk = new SdkRun("{}", data).Start())
            id = sdk.Await(Core.GetService<IAdvertisingIdService>()!.GetAdvertisingIdInfoAsync()).Id;

        // The second run reads the same folder and asks through the other service, so the
        // identifier has to come from what the first run stored.
        using var again = new SdkRun("{}", data).Start();
        var status = again.Await(Core.GetService<IAdvertisementsService>()!.GetAdvertisingIdentifierStatusAsync());
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, status!.AdvertisingIdentifier);
    }

    /// <summary>
    /// A language without a country, or a name that is no language, gives the region IV. POSIX also
    /// falls back to the culture with the empty name. The configured DE matches the device's de, so
    /// case does not count.
    /// </summary>
    [Theory]
    [InlineData("de", "AT", "de-AT", "AT", "datenschutz")]
    [InlineData("pt", "", "pt", "IV", "privacy")]
    [InlineData("POSIX", "", "", "IV", "privacy")]
    public void The_policy_page_is_in_the_devices_language_where_there_is_one(
        string language, string country, string culture, string region, string page)
    {
        using var sdk = new SdkRun("""
            {"core_applicationMetadata": {"privacyPolicyUrl": "privacy",
                "localizedUrls": [{"isoLanguageCode": "DE", "privacyPolicyUrl": "datenschutz"}]}}
            """);
        sdk.Run.Provide<ISystemLocale>(new FixedLocale(new Locale(language, country)));
        sdk.Start();

        Assert.Equal((culture, region), (SystemLocaleProvider.CultureInfo.Name, SystemLocaleProvider.RegionInfo.TwoLetterISORegionName));
        Assert.Equal(page + "?layout=mobile", Core.GetService<IApplicationMetadataService>()!.GetPrivacyPolicyUrl(true));
    }

    /// <summary>
    /// Answers at once, with the states it was given and their status replaced. The journal line
    /// lists the types in the order received, which is what the test of the priorities compares.
    /// </summary>
    sealed class Refuser : IConsentView
    {
        public ConsentType SupportedConsentTypes => All;

        public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states)
        {
            Run.Current.Journal.Info($"{nameof(Refuser)} {string.Join(' ', states.Select(state => state.ConsentType))}");
            return Task.FromResult(new ConsentViewResult([.. states.Select(state => state with { ConsentStatus = Denied })]));
        }
    }

    class Broken : IConsentView
    {
        public virtual ConsentType SupportedConsentTypes => All;

        public Task<ConsentViewResult> Show(IReadOnlyList<ConsentState> states) => Task.FromResult(new ConsentViewResult("out of order"));
    }

    /// <summary>
    /// Inherits the answer of Broken, but the expected error is the one about the configuration, so
    /// the mismatch of types has to be found before that answer counts.
    /// </summary>
    sealed class Narrow : Broken
    {
        public override ConsentType SupportedConsentTypes => Over16YearsOld;
    }

    /// <summary>
    /// Keeps its listeners instead of answering, so a test decides when a fetch ends and can see
    /// how many are open.
    /// </summary>
    sealed class SlowPlugin : IAdvertisingIdPlugin
    {
        public List<IAdvertisingIdPlugin.IListener> Waiting { get; } = [];

        public void FetchAdvertisingIdInfo(IAdvertisingIdPlugin.IListener listener) => Waiting.Add(listener);
    }

    sealed class FixedLocale(Locale locale) : ISystemLocale
    {
        public Locale GetDefault() => locale;
    }
}
