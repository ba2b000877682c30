using System.Text;
using System.Text.Json.Nodes;
using Dediviro.CrossPromo;

namespace Mittenvale.Tests;

/// <summary>
/// A test's run with the SDK's core and cross-promotion, whose player has answered the privacy notice and refused tracking. Its
/// publisher is the local one, unless a server is given.
/// </summary>
sealed class PromoRun : IDisposable
{
    static readonly Type[] CrossPromotion = typeof(CrossPromoService).Assembly.GetTypes();

    /// <param name="analytics">The player's answer on analytics: 1 yes, 2 no.</param>
    /// <param name="configure">Changes the shipped configuration.</param>
    /// <param name="provide">Puts fakes in the place of stand-ins.</param>
    public PromoRun(ScriptedServer? publisher = null, int analytics = 1, Action<JsonNode>? configure = null, Action<Run>? provide = null)
    {
        var config = JsonNode.Parse(File.ReadAllText(TestContent.Shipped.PathOf("resources/Core/config.json")))!;
        config[SdkRun.LoggerKey] = JsonNode.Parse("""{"releaseBuildFilterSettings": {"typeFilter": 7}}""");
        configure?.Invoke(config);

        var server = publisher is null ? ((Uri, TimeSpan)?)null : (new Uri(publisher.Root), TimeSpan.FromSeconds(1));
        Sdk = new SdkRun(config.ToJsonString(), publisher: server, types: CrossPromotion);
        Sdk.Run.Preferences.SetInt("consent_status_PrivacyPolicy", 1);
        Sdk.Run.Preferences.SetInt("consent_status_Analytics", analytics);
        Sdk.Run.Preferences.SetInt("consent_status_AdvertisingIdentifier", 2);
        provide?.Invoke(Sdk.Run);
        Sdk.Start();
        Game.StepUntil(() => Promotion.IsInitialized);
    }

    public static CrossPromoService Promotion => Core.GetService<CrossPromoService>()!;

    public SdkRun Sdk { get; }
    public TestRun Game => Sdk.Game;

    /// <summary>An answer to a queue request: an ad of one unit for each creative, each calling its own address when it is seen.</summary>
    /// <param name="unit">"rewarded", "interstitial", "banner" or "video".</param>
    public static ScriptedServer.Reply QueueOf(ScriptedServer server, string unit, params string[] creatives) => new(Bytes(new JsonObject
    {
        ["app"] = "",
        ["ad_units"] = new JsonObject
        {
            [unit] = new JsonArray([.. creatives.Select((creative, i) => new JsonObject
            {
                ["app_id"] = $"example.app{i}",
                ["app_name"] = $"App {i}",
                ["click_url"] = $"{server.Root}/click/{i}",
                ["impression_url"] = $"{server.Root}/seen/{i}",
                ["assets"] = new JsonObject { ["html"] = server.Root + "/host.html", ["video"] = server.Root + creative },
            })]),
        },
    }.ToJsonString()), "application/json");

    public static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>What the local publisher was sent of one kind, in order: "display", "impression", "click" or "record".</summary>
    public static JsonNode[] Received(string dataFolder, string kind)
    {
        string path = Path.Combine(dataFolder, "publisher.jsonl");
        if (!File.Exists(path)) return [];
        var lines = File.ReadAllLines(path).Select(line => JsonNode.Parse(line)!);
        return [.. lines.Where(line => (string?)line["kind"] == kind).Select(line => line["details"]!)];
    }

    public JsonNode[] Received(string kind) => Received(Game.Run.Data.PathOf(""), kind);

    /// <summary>The first ad of a unit in the queue, once its files have come, telling what becomes of it.</summary>
    public TAd Ready<TAd>(List<string> happened) where TAd : class, IAd
    {
        TAd? ad = null;
        Game.StepUntil(() => (ad = Promotion.GetAd<TAd>()) is not null);
        ad!.Shown += () => happened.Add("shown");
        ad.Hidden += () => happened.Add("hidden");
        ad.ShowFailed += () => happened.Add("failed");
        ad.Clicked += () => happened.Add("clicked");
        return ad;
    }

    public void Dispose() => Sdk.Dispose();
}
