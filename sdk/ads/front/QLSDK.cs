/*
 * Creates the front on first use, builds its parts, and ties their start to the core's. The static
 * members reach the component through Instance, which calls StartQLSDK; Build then loads the
 * configuration, makes the mechanisms and subscribes to the core. OnCoreInitialization listens for
 * consent and remote config and hands over to CheckProviders. What must outlast the component,
 * such as the mark that it was destroyed, is kept in Statics.
 */
namespace Vantrel.QuickLane;

/// <summary>
/// The one front of ads and analytics, for the main thread. It lives for the whole run, with each mechanism and tracker on a child
/// object. Once it is destroyed, its calls do nothing and answer no.
/// </summary>
public sealed partial class QLSDK : Component
{
    const string FirstSessionKey = "QLSDK_FIRST_SESSION";

    Dictionary<string, string> configuration = [];
    InterstitialMechanism? interstitialMechanism;
    RewardedMechanism? rewardedMechanism;
    DeviceRegionMechanism? deviceRegionMechanism;
    AnalyticsTracker? analyticsTracker;
    bool isFirstSession, isPaused;

    /// <summary>Started on first use.</summary>
    public static QLSDK? Instance
    {
        get
        {
            StartQLSDK();
            return Shared.WasDestroyed ? null : Shared.Instance;
        }
    }

    /// <summary>The mediation adapter has been started.</summary>
    public static bool InitializationComplete => Shared.InitializationComplete;

    static Statics Shared => Run.Current.State<Statics>();

    public static void StartQLSDK()
    {
        // The reference is not cleared on destruction, so a destroyed front is not made anew;
        // Instance then gives null.
        if (Shared.Instance is not null) return;
        // Stored before Build, because Build reads parameters through Instance. With the field
        // still null, that would come back here and create another front without end.
        Shared.Instance = new SceneObject("QLSDK").Add<QLSDK>();
        Shared.Instance.Build();
    }

    /// <summary>The remote value, or else the local one, or else empty. Read it when it is needed, since it may arrive late.</summary>
    public static string GetParameter(string key) => GetRemoteParameter(key) is not "" and var remote ? remote : GetLocalParameter(key);

    /// <summary>
    /// Reading a parameter counts as first use and starts the front. A missing key gives an empty
    /// text, as does a destroyed front.
    /// </summary>
    public static string GetLocalParameter(string key) => Instance?.configuration.GetValueOrDefault(key) ?? "";

    public static string GetRemoteParameter(string key) =>
        Services.RemoteConfig is { IsRemoteConfigLoaded: true } service ? service.RemoteConfig.GetValueOrDefault(key, "") : "";

    /// <summary>Makes the tester overlay, whatever the remote switch says.</summary>
    public void InitTesterGUIEditor() => this.AddChild<TesterGUI>();

    protected override void OnAppPaused(bool isPaused)
    {
        // Only the step from paused to running counts; a report of running while already running
        // raises nothing.
        if (this.isPaused && !isPaused) Raise(Shared.BackFromBackground);
        this.isPaused = isPaused;
    }

    protected override void OnDestroyed()
    {
        Shared.WasDestroyed = true;
        Core.InitializationSucceeded -= OnCoreInitialization;
        OnCoreDeinitialization();
    }

    void Build()
    {
        Object.MakePersistent();
        // Comes before everything that reads a local parameter, beginning with the next line.
        configuration = LocalConfiguration.Load(Run.Content);
        // The result can be dropped, because the constructor registers the reporter with the run.
        _ = GetLocalParameter("QL_MidCore").IsTrueInAnyCase ? new MidCoreConversionReporter() : new ConversionReporter();

        (interstitialMechanism = this.AddChild<InterstitialMechanism>()).Initialize();
        (rewardedMechanism = this.AddChild<RewardedMechanism>()).Initialize();

        // A missing key reads as 1, so the first run gets true and stores 0, and the next run
        // reads 0 and gets false. StartAds uses this to wait for a deep link in the first session
        // only.
        isFirstSession = Run.Preferences.GetInt(FirstSessionKey, 1) == 1;
        if (isFirstSession) Run.Preferences.SetInt(FirstSessionKey, 0);

        Run.Provide(this.AddChild<WhitelistMechanism>());
        deviceRegionMechanism = this.AddChild<DeviceRegionMechanism>();
        analyticsTracker = this.AddChild<AnalyticsTracker>();

        // Kept after the parts are made, since with a core that is already up this call may go on
        // to use them right away.
        if (Core.IsInitialized) OnCoreInitialization();
        Core.InitializationSucceeded += OnCoreInitialization;
        Core.WillDeinitialize += OnCoreDeinitialization;
    }

    void OnCoreInitialization()
    {
        Log.Info("QLSDK :: OnCoreInitialization");
        Services.Consent?.ConsentStatusChanged += OnConsentChanged;

        var remoteConfig = Services.RemoteConfig;
        // Both subscriptions come before the fetch, so that its answer finds a listener.
        remoteConfig?.RemoteConfigLoadingSucceeded += OnFirstRemoteConfig;
        remoteConfig?.RemoteConfigLoadingFailed += OnRemoteConfigAnswered;
        if (remoteConfig is { IsRemoteConfigInitialized: true })
        {
            Log.Info("QLSDK :: OnCoreInitialization :: IsRemoteConfigInitialized");
            FetchRemoteConfig();
        }
        else
        {
            // FetchRemoteConfig takes itself off this event when it runs, so a repeated event does
            // not fetch again.
            remoteConfig?.FirebaseRemoteConfigInitializedSuccessful += FetchRemoteConfig;
        }
        // Answers given before the subscription above raise no event here, so the current state is
        // checked once by hand.
        CheckProviders();
    }

    void OnCoreDeinitialization() => Services.Consent?.ConsentStatusChanged -= OnConsentChanged;

    static void FetchRemoteConfig()
    {
        Services.RemoteConfig?.FirebaseRemoteConfigInitializedSuccessful -= FetchRemoteConfig;
        Log.Info("QLSDK :: OnFirebaseRemoteConfigInitializedSuccessfulEvent");
        Log.Info("QLSDK :: FetchRemoteConfig");
        Services.RemoteConfig?.FetchRemoteConfig();
    }

    void OnFirstRemoteConfig(IReadOnlyDictionary<string, string> parameters)
    {
        OnRemoteConfigAnswered();
        // The remote value wins, but an empty or missing one falls back to the local
        // configuration, which can therefore turn the overlay on as well.
        if (GetParameter("TESTER_GUI_ON").IsTrue) this.AddChild<TesterGUI>();
    }

    void OnRemoteConfigAnswered()
    {
        // Success and failure both end here, and the first of them removes both handlers, so a
        // later load neither adds another overlay nor counts as an answer again.
        Services.RemoteConfig?.RemoteConfigLoadingSucceeded -= OnFirstRemoteConfig;
        Services.RemoteConfig?.RemoteConfigLoadingFailed -= OnRemoteConfigAnswered;
        hasRemoteConfigAnswered = true;
        StartAdsIfDue();
    }

    /// <summary>What the static members keep for one run.</summary>
    sealed partial class Statics
    {
        public QLSDK? Instance;
        public bool WasDestroyed, InitializationComplete;
    }
}
