/*
 * Puts a mixed list into the preferences before the start and lets the SDK send it to a scripted
 * server; the key disappears once the queue is empty.
 */
using System.Text;

namespace Mittenvale.Tests;

public sealed class ImpressionQueueTests
{
    [Fact]
    public void A_stored_entry_that_is_no_record_is_skipped()
    {
        using var server = new ScriptedServer();
        server.On("/send-data/ironsource/v1", new ScriptedServer.Reply(Encoding.UTF8.GetBytes("""{"status": "ok"}"""), "application/json"));
        using var ads = new AdsRun(local: new() { ["impression_service_url"] = server.Root });
        ads.Run.Preferences.SetString("MP_IMP_LIST", """[7, "lost", null, {"auction_id": "kept"}]""");
        ads.Start();
        ads.Game.StepUntil(() => !ads.Run.Preferences.Has("MP_IMP_LIST"));
        // Only the object makes a request; 7, "lost" and null make none.
        Assert.Equal(1, server.Requests);
    }
}
