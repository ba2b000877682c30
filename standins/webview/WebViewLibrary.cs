using System.Text.Json;
using System.Text.Json.Nodes;
using Mittenvale.Platform;

namespace Mittenvale.StandIns;

/// <summary>
/// One unit of the publisher's web-view ad library, as a desktop has it. It shows the creative that a show's content description
/// names, and never runs the host page, which is a server's code. It answers from its own thread, after the call that caused the
/// answer: each show with one "shown", and then with a tap, a close, or what became of a banner.
/// </summary>
sealed class WebViewLibrary(Run run, WebViewUnit unit) : IWebViewRewarded, IWebViewInterstitial, IWebViewBanner
{
    const string FullScreenCreative = "standins/web-view/creative", BannerPrefab = "standins/web-view/banner";

    /// <summary>The pixels that a creative is drawn at: the screen's, or a banner's strip.</summary>
    static readonly (int Width, int Height) FullScreen = (1080, 1920), Strip = (1080, 169);

    IWebViewAds.IListener? listener;
    (string AdId, SceneObject View)? banner;

    public void SetAdEventListener(IWebViewAds.IListener listener) => this.listener = listener;

    public void ShowRewarded(string adId, string hostPagePath, string contentDescription) => Show(adId, contentDescription);

    public void ShowInterstitial(string adId, string hostPagePath, string contentDescription) => Show(adId, contentDescription);

    public void ShowBanner(string adId, string hostPagePath, string contentDescription) => Show(adId, contentDescription);

    public void HideBanner()
    {
        if (banner is not var (adId, view) || !view.IsOn) return;
        view.SwitchOff();
        Answer(adId, WebViewEvents.Hidden, "true");
    }

    public void UnloadBanner()
    {
        if (banner is not var (adId, view)) return;
        view.Destroy();
        banner = null;
        Answer(adId, WebViewEvents.Unloaded, "");
    }

    void Show(string adId, string contentDescription)
    {
        if (CreativeOf(contentDescription) is not { } creative) Answer(adId, WebViewEvents.Shown, "false");
        else if (unit.CoversTheGame) ShowFullScreen(adId, creative);
        else ShowBanner(adId, creative);
    }

    void ShowFullScreen(string adId, string creative)
    {
        var frame = run.Content.Load<Prefab>(AdFrame.Prefab).Instantiate().Get<AdFrame>();
        var player = run.Content.Load<Prefab>(FullScreenCreative).Instantiate(frame.Stage).FindBelow<WebViewCreative>()!;
        frame.Open(unit.SecondsToReward);

        bool hasBegun = false, isEarned = false;
        player.Began += () =>
        {
            hasBegun = true;
            Answer(adId, WebViewEvents.Shown, "true");
        };
        player.Failed += frame.Close;
        frame.Ended += () => isEarned = true;
        frame.Clicked += () => Answer(adId, WebViewEvents.Click, "");
        // Closed before its first frame, the ad was never on screen.
        frame.Closed += () => Answer(adId, hasBegun ? WebViewEvents.Hidden : WebViewEvents.Shown, hasBegun && isEarned ? "true" : "false");
        player.Play(creative, FullScreen.Width, FullScreen.Height);
    }

    void ShowBanner(string adId, string creative)
    {
        if (banner is var (shownId, _) && shownId != adId)
        {
            Answer(shownId, WebViewEvents.Override, "");
            UnloadQuietly();
        }
        if (banner is var (_, view))
        {
            view.SwitchOn();
            Answer(adId, WebViewEvents.Shown, "true");
            return;
        }

        view = run.Content.Load<Prefab>(BannerPrefab).Instantiate();
        view.MakePersistent();
        banner = (adId, view);
        view.FindBelow<Button>()!.Click = () => Answer(adId, WebViewEvents.Click, "");
        var player = view.FindBelow<WebViewCreative>()!;
        player.Began += () => Answer(adId, WebViewEvents.Shown, "true");
        player.Failed += () =>
        {
            UnloadQuietly();
            Answer(adId, WebViewEvents.Shown, "false");
        };
        player.Play(creative, Strip.Width, Strip.Height);
    }

    /// <summary>A banner that another replaces, or that cannot play, leaves without the word that an unload would send.</summary>
    void UnloadQuietly()
    {
        banner?.View.Destroy();
        banner = null;
    }

    /// <summary>The creative's file, if the description names one that is there.</summary>
    string? CreativeOf(string contentDescription)
    {
        try
        {
            if (JsonNode.Parse(contentDescription)?[IWebViewAds.CreativeKey]?.GetValue<string>() is { } path && File.Exists(path))
                return path;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
        }
        run.Journal.Warning($"The {unit.Name} ad has no creative to show: {contentDescription}");
        return null;
    }

    /// <summary>
    /// Tells the listener, from the library's thread. The listener is looked up a step later, since the SDK may name it only after
    /// the show that this answers.
    /// </summary>
    void Answer(string adId, string eventId, string data) => Latency.After(run, Latency.NextStep, () =>
    {
        var listening = listener;
        PluginThread.Post(run, () => listening?.OnAdEventReceived(adId, eventId, data));
    });
}
