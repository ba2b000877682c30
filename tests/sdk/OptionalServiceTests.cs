/*
 * Tests the core with services that the configuration names and that it otherwise does without:
 * one for plugins, one for data. Plugins and Drawer are small implementations whose events the
 * tests raise by hand through Download and Open. Both must be passed to SdkRun as types and named
 * in servicesConfig.
 */
using Dediviro;
using Dediviro.Privacy;

namespace Mittenvale.Tests;

public sealed class OptionalServiceTests
{
    [Fact]
    public void The_default_handler_takes_each_patch_from_a_plugins_service_which_also_hears_of_a_tampered_configuration()
    {
        using var sdk = new SdkRun($$"""
            {"servicesFacade": {"servicesConfig": {"pluginsServiceType": "{{typeof(Plugins)}}"} } }
            """, types: typeof(Plugins));
        var plugins = Assert.IsType<Plugins>(Core.Plugins);
        Assert.Equal("1", Core.Config.GetProperty("round")?.Value);

        // The patch is replaced before the event is raised, since the event carries no content and
        // the core has to ask GetParameter for it.
        plugins.Download("""{"round": 2}""");

        Assert.Equal("2", Core.Config.GetProperty("round")?.Value);
        sdk.AssertLogged("core_config_hash_mismatch");
    }

    [Fact]
    public void Consents_that_a_data_service_keeps_are_asked_for_only_once_its_container_is_ready()
    {
        using var sdk = new SdkRun($$"""
            {"servicesFacade": {"servicesConfig": {"dataServiceType": "{{typeof(Drawer)}}"} },
             "consent": {"consentStatusDataTypeName": "Dediviro.Privacy.Data.DataServiceConsentStatusData"} }
            """, types: typeof(Drawer)).Start();
        var (consent, drawer) = (Core.GetService<IConsentService>()!, Assert.IsType<Drawer>(Core.Data));
        var ask = consent.AskForConsentAsync(ConsentType.None);
        // The ask has to be waiting on the event before Open raises it: IsContainerInitialized
        // stays false, so a handler that came later would never be called.
        sdk.Game.StepUntil(() => drawer.Waiting == 2);
        Assert.False(ask.IsCompleted);

        drawer.Open();
        sdk.Await(ask);
        consent.SetConsentStatus(ConsentType.Profiling, ConsentStatus.Denied);

        Assert.Equal(ConsentStatus.Denied, drawer.GetProperty("consent_status_Profiling", ConsentStatus.Unknown, "local").Value);
        // The handlers must also have been taken off the event once the container was ready.
        Assert.Equal(0, drawer.Waiting);
    }

    [RequiredServices]
    sealed class Plugins : CoreService, IPluginsService, IPluginsService.ITracking, IPluginsService.IRemoteParameters
    {
        string patch = """{"round": 1}""";

        /// <summary>
        /// Empty accessors discard the subscribers of events that are never raised here.
        /// </summary>
        public event Action? Initialized { add { } remove { } }
        public event Action? DisableAllTouches { add { } remove { } }
        public event Action? EnableAllTouches { add { } remove { } }
        public event Action? NewConfigDownloaded;

        public IPluginsService.ITracking Tracking => this;
        public IPluginsService.IRemoteParameters Config => this;

        public void Download(string newPatch)
        {
            patch = newPatch;
            NewConfigDownloaded?.Invoke();
        }

        public string GetParameter(string key, string defaultValue) => key == "CORE_CONFIG_DIFF" ? patch : defaultValue;

        /// <summary>
        /// Writes to the run's journal directly, not through Log, so the log filter has no say in
        /// what the test finds.
        /// </summary>
        public void LogEvent(string name) => Run.Current.Journal.Info(name);

        protected override void Initialize() { }

        protected override void Deinitialize() { }
    }

    [RequiredServices]
    sealed class Drawer : CoreService, IDataService
    {
        readonly Dictionary<string, object> properties = [];

        public event Action<string>? ContainerInitializationSucceeded;

        public string DefaultLocalContainerKey => "local";
        /// <summary>
        /// Counts the handlers on the event, which is null while there are none.
        /// </summary>
        public int Waiting => ContainerInitializationSucceeded?.GetInvocationList().Length ?? 0;

        public void Open() => ContainerInitializationSucceeded?.Invoke(DefaultLocalContainerKey);

        public bool IsContainerInitialized(string containerKey) => false;

        public ISmartProperty<T> GetProperty<T>(string key, T defaultValue, string containerKey)
        {
            // The first call for a key fixes the property and its default, and later calls get the
            // same object. So the test reads the Denied that the consent service stored, not the
            // Unknown it passes itself. A later call with another T would fail in the cast.
            properties.TryAdd(key, new SmartProperty<T>(defaultValue));
            return (ISmartProperty<T>)properties[key];
        }

        public void Save(string containerKey, Action<string, bool> callback) => callback(containerKey, true);

        protected override void Initialize() { }

        protected override void Deinitialize() { }
    }
}
