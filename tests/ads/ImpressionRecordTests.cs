/*
 * Follows impression records from watched ads through two runs on one data folder. The first run
 * sends to a server that answers 500, so its records stay in the preferences; the second uses the
 * shipped address, where the local publisher takes them. Auction ids show that nothing was lost,
 * doubled or reordered.
 */
using System.Text;
using System.Text.Json.Nodes;
using Mittenvale.Platform;
using static Mittenvale.Tests.ScriptedServer;

namespace Mittenvale.Tests;

public sealed class ImpressionRecordTests
{
    const string RecordsPath = "/send-data/ironsource/v1";

    [Fact]
    public void Impression_records_reach_the_publisher_in_order_through_its_errors_and_a_restart()
    {
        using var data = new TemporaryFolder();
        using var failing = new ScriptedServer();
        failing.On(RecordsPath, new Reply(Encoding.UTF8.GetBytes("""{"status": "error"}"""), "application/json", Status: 500));

        string[] waiting;
        using (var ads = new AdsRun(local: new() { ["impression_service_url"] = failing.Root }, data: data).Ready())
        {
            WatchAnAd(ads);
            WatchAnAd(ads);
            ads.Game.StepUntil(() => failing.RequestsFor(RecordsPath) >= 2);
            // Read before the run is disposed, as the order that the second run must keep.
            waiting = [.. JsonNode.Parse(ads.Run.Preferences.GetString("MP_IMP_LIST"))!.AsArray().Select(AuctionOf)];
        }

        using (var ads = new AdsRun(data: data).Ready())
        {
            WatchAnAd(ads);
            // Waits for the emptied store too, so that no record is still due to be sent again.
            ads.Game.StepUntil(() => Records(data).Length == 3 && !ads.Run.Preferences.Has("MP_IMP_LIST"));
            Assert.Equal(2, waiting.Length);
            Assert.Equal(3, Records(data).Length);
            Assert.Equal(waiting, Records(data)[..2]);
        }
    }

    static void WatchAnAd(AdsRun ads)
    {
        ads.RequestAd();
        ads.Watch();
        ads.Game.StepUntil(() => ads.Results.Count > 0 && ads.Run.Service<IMediation>().Videos.IsReady);
        // Otherwise the old verdict would satisfy the next call's wait before its own ad had paid
        // out.
        ads.Results.Clear();
    }

    /// <summary>The auctions of the records that the local publisher took, in the order in which they came.</summary>
    static string[] Records(TemporaryFolder data) => [.. PromoRun.Received(data.Root, "record").Select(AuctionOf)];

    static string AuctionOf(JsonNode? record) => (string)record!["auction_id"]!;
}
