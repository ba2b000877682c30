/*
 * Runs the cross-promotion service against a scripted local server and checks failed queues,
 * downloads, the order of ads and the skipping of installed games. Each test scripts the server
 * before it makes a PromoRun, whose constructor starts the SDK and returns only once the service
 * is initialised. Ad number i calls /seen/i when it is shown, so the server's request counts tell
 * which ad had its turn.
 */
using System.Text.Json.Nodes;
using Dediviro.CrossPromo;
using Mittenvale.Platform;
using static Mittenvale.Tests.PromoRun;
using static Mittenvale.Tests.ScriptedServer;

namespace Mittenvale.Tests;

/// <summary>The publisher's ad service as the game meets it: however it answers, the game goes on, with ads or without.</summary>
public sealed class AdServiceTests : IDisposable
{
    const string Queue = "/api/queue";

    readonly ScriptedServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Attributes take only constants, so the cases name their replies by these keys.
    /// </summary>
    static readonly Dictionary<string, Reply> Answers = new()
    {
        ["a refusal"] = new(Bytes("no"), Status: 400),
        ["no ads for the app"] = new([], Status: 204),
        ["an error"] = new(Bytes("down"), Status: 500),
        ["garbage"] = new(Bytes("{\"app\": [1,"), "application/json"),
        ["no end"] = new(Bytes(new string('x', 1 << 16)), Ending: Ending.Endless),
        ["silence"] = new([], Ending: Ending.Silent),
    };

    /// <summary>
    /// A refusal, an empty answer and broken JSON are final after one attempt. A server error, an
    /// endless answer and silence are tried three times.
    /// </summary>
    [Theory]
    [InlineData("a refusal", "[vexo] Bad Request. No retry attempts will be made.", 1)]
    [InlineData("no ads for the app", "[vexo] queue request was successful, but no content is available", 1)]
    [InlineData("an error", "[vexo] Could not fetch queue data after 3 failed attempts.", 3)]
    [InlineData("garbage", "[vexo] Exception during communication with server.", 1)]
    [InlineData("no end", "[vexo] Could not fetch queue data after 3 failed attempts.", 3)]
    [InlineData("silence", "[vexo] Could not fetch queue data after 3 failed attempts.", 3)]
    public void Whatever_the_service_answers_the_game_goes_on_without_ads(string answer, string logged, int attempts)
    {
        server.On(Queue, Answers[answer]);
        using var promo = new PromoRun(server);

        promo.Game.StepUntil(() => promo.Sdk.HasLogged(logged));
        // Another second gives an attempt too many the time to show up in the counts below.
        promo.Game.Play(1);

        // A busy server may not have read an attempt that the game has already given up.
        Assert.Equal(attempts, promo.Sdk.Lines.Count(line => line.StartsWith("Querying ")));
        Assert.InRange(server.RequestsFor(Queue), 1, attempts);
        Assert.False(Promotion.IsAdAvailable(AdUnit.Rewarded), answer);
        Assert.Null(Promotion.GetAd(AdUnit.Rewarded));
    }

    [Fact]
    public void Creatives_download_three_at_a_time_each_address_once_and_the_ads_take_turns()
    {
        // The server has no reply for /missing.png, so ad 0 never gets its file. Ads 2 and 3 share
        // /c2.png, which must be fetched once for both.
        string[] creatives = ["/missing.png", "/c1.png", "/c2.png", "/c2.png", "/c3.png", "/c4.png"];
        // The delay makes downloads overlap; instant replies might never reach three at once.
        var slowly = new Reply(Bytes("picture"), Delay: TimeSpan.FromMilliseconds(200));
        foreach (string path in creatives.Skip(1).Append("/host.html")) server.On(path, slowly);
        for (int i = 0; i < creatives.Length; i++) server.On($"/seen/{i}", new Reply([]));
        server.On(Queue, QueueOf(server, "rewarded", creatives));

        using var promo = new PromoRun(server, configure: config =>
            config["CrossPromo"]!["rewardedConfiguration"] = new JsonObject { ["adsDownloadedInAdvance"] = creatives.Length });
        var sdk = promo.Sdk;
        // Five different creatives, the host page and the queue make seven requests.
        sdk.Game.StepUntil(() => server.Requests == creatives.Distinct().Count() + 2);
        // The requests may have arrived while their answers are still on the way. Five files come,
        // /c1.png to /c4.png and the host page, and one fails.
        sdk.Game.StepUntil(() =>
            sdk.HasLogged("[CP] Could not download asset") && sdk.Lines.Count(line => line.StartsWith("[CP] Received asset")) == 5);

        Assert.Equal(3, server.MostAtOnce);
        Assert.All(creatives.Distinct().Append("/host.html"), path => Assert.Equal(1, server.RequestsFor(path)));

        List<int> seen = [];
        for (int turn = 0; turn < 6; turn++)
        {
            int before = server.Requests;
            Promotion.GetAd(AdUnit.Rewarded)!.Impress();
            sdk.Game.StepUntil(() => server.Requests > before);
            // Finds the ad with more impressions at the server than were noted so far. On the
            // sixth turn /seen/1 has two requests and one note, so it is 1 again. Single fails if
            // no ad or several stand out.
            seen.Add(Enumerable.Range(0, creatives.Length).Single(i => server.RequestsFor($"/seen/{i}") > seen.Count(s => s == i)));
        }
        // Ad 0 is passed over for want of its file, ads 2 and 3 each have a turn in spite of their
        // common file, and after 5 the round begins again.
        Assert.Equal([1, 2, 3, 4, 5, 1], seen);
    }

    [Fact]
    public void A_sister_game_that_the_player_has_is_not_promoted_until_it_is_gone()
    {
        string[] creatives = ["/0.png", "/1.png"];
        foreach (string path in creatives.Append("/host.html")) server.On(path, new Reply(Bytes("picture")));
        for (int i = 0; i < creatives.Length; i++) server.On($"/seen/{i}", new Reply([]));
        server.On(Queue, QueueOf(server, "rewarded", creatives));
        // QueueOf calls the app of ad i "example.app{i}", so this is the app of the first ad.
        var installed = new InstalledApps { "example.app0" };

        using var promo = new PromoRun(server, provide: run => run.Provide<IPackageManager>(installed));
        promo.Game.StepUntil(() => Promotion.GetAd(AdUnit.Rewarded) is not null);
        Assert.Equal(0, server.RequestsFor("/0.png"));

        // Each question asks the system again, and the next impression fetches the files of the ad after.
        installed.Clear();
        // Ad 0 is allowed again but has no file yet, so ad 1 is still the one shown.
        Shown(promo, expected: 1);
        promo.Game.StepUntil(() => promo.Sdk.Lines.Any(line => line.StartsWith("[CP] Received asset") && line.Contains("/0.png ")));
        Shown(promo, expected: 0);

        // With both games installed no ad is left to offer.
        installed.UnionWith(["example.app0", "example.app1"]);
        Assert.Null(Promotion.GetAd(AdUnit.Rewarded));
    }

    /// <summary>Shows the ad whose turn it is, and finds out whose it was by its impression.</summary>
    void Shown(PromoRun promo, int expected)
    {
        // The count is taken before the impression, so an earlier one cannot end the wait. If
        // another ad was shown, this address is not called.
        int before = server.RequestsFor($"/seen/{expected}");
        Promotion.GetAd(AdUnit.Rewarded)!.Impress();
        promo.Game.StepUntil(() => server.RequestsFor($"/seen/{expected}") > before);
    }

    sealed class InstalledApps : HashSet<string>, IPackageManager
    {
        /// <summary>
        /// Tests install and remove games by changing the set while the game runs.
        /// </summary>
        public bool HasLaunchIntent(string packageId) => Contains(packageId);
    }
}
