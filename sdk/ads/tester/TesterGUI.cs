/*
 * Toggles a panel of test buttons when the held pointer completes the configured corner stroke.
 * OnStart builds the stroke and measures the corner regions, OnStep feeds it pointer positions,
 * and a completed stroke flips Hidden, which OnGui checks before it draws. The first showing also
 * subscribes the console writers to the SDK's events, and they stay subscribed while the panel is
 * hidden.
 */
namespace Vantrel.QuickLane;

/// <summary>A hidden panel from which testers trigger ads and analytics. One stroke through the corners shows or hides it.</summary>
public sealed class TesterGUI : Component, IImmediateGui
{
    const string Placement = "DefaultRewardedVideo";

    /// <summary>
    /// Null until OnStart, so corners can be measured only after that.
    /// </summary>
    CornerStroke stroke = null!;
    bool initialized;

    /// <summary>
    /// A destroyed overlay counts as none, which lets a later one take its place in OnCreated.
    /// </summary>
    public static TesterGUI? Instance => Run.Current.FindService<TesterGUI>() is { IsDestroyed: false } overlay ? overlay : null;

    public bool EnableGUI { get; set; } = true;

    /// <summary>The corners of the stroke, as they are when the overlay starts.</summary>
    public string Sequence { get; set; } = QLSDK.GetLocalParameter("tester_gui_sequence") is not "" and var set ? set : "UR;DL;UL;DR;UL";

    /// <summary>A corner region's share of the screen's width and height.</summary>
    public float CornerSize { get; set; } = 0.2f;

    public bool Hidden { get; private set; } = true;

    public static void RecalculateScreenSize() => Instance?.RecalculateScreen();

    /// <summary>Measures the corners again, once the screen has had two steps to settle.</summary>
    public void RecalculateScreen() => this.AtEndOfStep(() => this.AtEndOfStep(MeasureCorners));

    public void ShowTesterGUI()
    {
        Hidden = false;
        Initialize();
    }

    public void HideTesterGUI() => Hidden = true;

    /// <summary>From now on, each of the front's results is written to the console.</summary>
    public void Initialize()
    {
        // Runs on each showing, so without this guard a second showing would make every event
        // print twice.
        if (initialized) return;
        initialized = true;
        QLSDK.VideoSuccessEvent += Writes("VideoSuccessEvent");
        QLSDK.VideoFailEvent += Writes("VideoFailEvent");
        QLSDK.VideoCancelEvent += Writes("VideoCancelEvent");
        QLSDK.VideoDisplayEvent += Writes("VideoDisplayEvent");
        QLSDK.VideoClickEvent += Writes("VideoClickEvent");
        QLSDK.InterstitialCloseEvent += Writes("InterstitialCloseEvent");
        QLSDK.InterstitialDisplayEvent += Writes("InterstitialDisplayEvent");
        QLSDK.InterstitialClickEvent += Writes("InterstitialClickEvent");
        QLSDK.InterstitialFailEvent += Writes("InterstitialFailEvent");
        QLSDK.BannerDisplayEvent += Writes("BannerDisplayEvent");
        QLSDK.LoginInGCSuccessfullEvent += Writes("LoginInGCSuccessfullEvent event");
        QLSDK.LoginInGCFailEvent += Writes("LoginInGCFailEvent event");

        // Each call returns a new handler that holds its own text.
        Action Writes(string text) => () => Run.Journal.Info("TestQLSDK :: " + text);
    }

    public void OnGui(ImmediateGui gui)
    {
        // EnableGUI stops both drawing and stroke tracking but leaves Hidden as it is, so a panel
        // that was open shows again when it is turned back on.
        if (!EnableGUI || Hidden) return;
        if (Button(0, 0, "Show Video")) QLSDK.ShowRewarded(Placement);
        if (Button(1, 0, "Show Interstitial")) QLSDK.ShowInterstitial(Placement);
        if (Button(2, 0, "Show Banner")) QLSDK.ShowBanner();
        if (Button(3, 0, "Hide Banner")) QLSDK.HideBanner();
        if (Button(4, 0, "Exit Tester Mode")) HideTesterGUI();
        if (Button(0, 1, "Firebase Log Event")) LogTestEvent();
        if (Button(1, 1, "Firebase Fetch RemoteConfig")) Services.RemoteConfig?.FetchRemoteConfig();
        if (Button(0, 2, "IronSource integration test")) Services.Mediation.ValidateIntegration();
        if (Button(0, 3, "IronSource Testu Suite")) Services.Mediation.LaunchTestSuite();

        // Draws the button and passes on the result of gui.Button, so each condition above both
        // shows a button and handles its press.
        bool Button(int column, int row, string text) => gui.Button(TesterGrid.Cell(column, row), text);
    }

    protected override void OnCreated()
    {
        // An overlay already provided wins: the newcomer destroys its object and returns before it
        // can replace the service.
        if (Instance is not null)
        {
            Object.Destroy();
            return;
        }
        Run.Provide(this);
        // Only an overlay with no QLSDK above it makes its own object persistent.
        if (Object.FindAbove<QLSDK>() is null) Object.MakePersistent();
    }

    protected override void OnStart()
    {
        stroke = new CornerStroke(Sequence);
        MeasureCorners();
    }

    protected override void OnStep()
    {
        if (!EnableGUI) return;
        // A new press drops the corners of the one before. This comes before Track, so the
        // position of the press itself can be the first corner.
        if (Pointer.Pressed) stroke.Reset();
        if (!Pointer.Held || !stroke.Track(Pointer.Position)) return;
        if (Hidden) ShowTesterGUI();
        else HideTesterGUI();
    }

    protected override void OnDisabled() => HideTesterGUI();

    /// <summary>
    /// With a CornerSize of 0.2, a screen of 1000 by 500 gives a middle from (200, 100) to (800,
    /// 400).
    /// </summary>
    void MeasureCorners() => stroke.Middle = new Rect(Screen.Size * CornerSize, Screen.Size * (1 - CornerSize));

    /// <summary>
    /// Sends a double, a string and an int in one event; without Firebase it does nothing.
    /// </summary>
    static void LogTestEvent() =>
        Services.Firebase?.LogEvent("testEvent", new Dictionary<string, object?> { ["keyA"] = 1.0, ["keyB"] = "val2", ["keyC"] = 15 });
}
