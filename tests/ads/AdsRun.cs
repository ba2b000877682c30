using System.Text.Json.Nodes;
using Dediviro.Firebase;
using Mittenvale.Desktop;
using Mittenvale.Platform;
using Mittenvale.StandIns;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

/// <summary>A test's run with the whole SDK, the desktop's stand-ins and the game's bridge. Provide any fakes, then start it.</summary>
sealed class AdsRun : IDisposable
{
    const string LocalConfiguration = "resources/Android/AndroidConfiguration.plist";

    readonly TemporaryFolder scratch = new();
    readonly TemporaryFolder? ownData;

    /// <param name="remote">The text of the remote configuration.</param>
    /// <param name="local">Entries that take the place of the shipped local configuration's.</param>
    /// <param name="data">Give the same folder to two runs in turn to restart the game.</param>
    public AdsRun(string? remote = null, Dictionary<string, string>? local = null, TemporaryFolder? data = null)
    {
        data ??= ownData = new TemporaryFolder();
        if (remote is not null) data.Write("remote-config.json", remote);
        Game = new TestRun(local is null ? null : ContentWith(local), data.Root);
        DesktopStandIns.Install(Run);
        Run.Provide<IImageDecoder>(new SkiaImageDecoder());
        Run.Provide<IReachability>(new Connection(this));
        AdsSdk.Install(Run);
        Run.Scenes.Register("empty", _ => { });
        Run.Scenes.Register("boot", root => new SceneObject("Boot", root).Add<SdkStarter>());
    }

    public TestRun Game { get; }
    public Run Run => Game.Run;
    public bool IsReachable { get; set; } = true;

    /// <summary>What the reward callback was given, in order.</summary>
    public List<bool> Results { get; } = [];

    public bool IsAdOnScreen => FindButton("CloseAd") is not null;

    /// <summary>Each line of analytics.jsonl as "service event", followed by " at placement" for an ad's event.</summary>
    public string[] Analytics
    {
        get
        {
            string path = Run.Data.PathOf("analytics.jsonl");
            var lines = File.Exists(path) ? File.ReadAllText(path).Split('\n').SkipLast(1) : [];
            return [.. lines.Select(line => JsonNode.Parse(line)!).Select(Describe)];

            static string Describe(JsonNode line) =>
                $"{line["service"]} {line["event"]}" + (line["parameters"]?["ad_location"] is { } at ? $" at {at}" : "");
        }
    }

    public AdsRun Start(bool hasConsented = true)
    {
        if (hasConsented)
        {
            Run.Preferences.SetInt("consent_status_PrivacyPolicy", 1);
            Run.Preferences.SetInt("consent_status_Analytics", 1);
        }
        Run.Start("boot");
        return this;
    }

    /// <summary>Starts, and steps until the remote configuration has come and the network has a video.</summary>
    public AdsRun Ready()
    {
        Start();
        bool hasFetched = false;
        Core.GetService<IFirebaseRemoteConfigService>()!.RemoteConfigLoadingSucceeded += _ => hasFetched = true;
        Game.StepUntil(() => hasFetched && Run.Service<IMediation>().Videos.IsReady);
        Game.Play(1);
        return this;
    }

    public void Accept()
    {
        Game.StepUntil(() => FindButton("Accept") is not null);
        Game.Play(0.5f);
        Tap("Accept");
    }

    public void RequestAd(string placement = "Choice") => QLSDKManager.INSTANCE.ShowRewardAds(Results.Add, placement);

    /// <summary>Waits for a full-screen ad, watches it for so long and closes it.</summary>
    public void Watch(float seconds = 5.1f)
    {
        Game.StepUntil(() => IsAdOnScreen);
        Game.Play(seconds);
        Tap("CloseAd");
    }

    public void Tap(string button) => Game.Tap(FindButton(button)!.Object.ScreenArea.Center);

    public Button? FindButton(string name)
    {
        foreach (var button in Run.Running<Button>())
            if (button.Object.Name == name) return button;
        return null;
    }

    public bool HasLogged(string part) => Game.Journal.Any(entry => entry.Text.Contains(part));

    public void Dispose()
    {
        Game.Dispose();
        ownData?.Dispose();
        scratch.Dispose();
    }

    ContentLibrary ContentWith(Dictionary<string, string> local)
    {
        var shipped = TestContent.Shipped;
        string list = File.ReadAllText(shipped.PathOf(LocalConfiguration));
        foreach (var (key, value) in local)
            list = list.Replace($">{key}<", $">was {key}<").Replace("<dict>", $"<dict><key>{key}</key><string>{value}</string>");

        var content = TestContent.Of(scratch, (LocalConfiguration, list));
        string[] folders = ["resources/Core", "screens", "sprites", "standins"];
        foreach (string folder in folders) Directory.CreateSymbolicLink(scratch.PathOf(folder), Path.Combine(shipped.Root, folder));
        return content;
    }

    sealed class SdkStarter : Component
    {
        protected override void OnCreated()
        {
            QLSDK.StartQLSDK();
            new SceneObject("Bridge").Add<QLSDKManager>().Object.MakePersistent();
        }
    }

    sealed record Connection(AdsRun Owner) : IReachability
    {
        public bool IsReachable => Owner.IsReachable;
    }
}
