/*
 * Tests the Firebase services against files in a data folder: remote-config.json plays the remote
 * side, and logged events end up in analytics.jsonl. A remote patch is fetched once a run is
 * started and stepped, whereas a stored patch is in force as soon as a run is created, so the
 * tests read the settings at both moments. The folder is shared by the runs of a test, which makes
 * a second run a restart. EventsIn turns the analytics file into short texts to compare.
 */
using System.Text.Json.Nodes;
using Dediviro.Assets.Config;
using Dediviro.Firebase;

namespace Mittenvale.Tests;

public sealed class FirebaseTests : IDisposable
{
    readonly TemporaryFolder data = new();

    static int Timeout => Core.Config.Read<AssetsConfigNode>().timeout;
    static int Retention => Core.Config.Read<AssetsConfigNode>().temporaryResourcesRetention;

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_remote_patch_is_applied_survives_a_restart_and_is_undone_by_the_next()
    {
        // Here the patch is a text that contains JSON, and further down it is a JSON object; both
        // forms must be understood.
        data.Write("remote-config.json", """{"CORE_CONFIG_DIFF": "{\"CoreAssets\": {\"timeout\": 5}}", "Interval": 3}""");
        using (var sdk = new SdkRun(data: data).Start())
        {
            sdk.Game.StepUntil(() => Timeout == 5);
            Assert.Equal("3", Core.GetService<IFirebaseRemoteConfigService>()!.RemoteConfig["Interval"]);
        }

        data.Write("remote-config.json", """{"CORE_CONFIG_DIFF": {"CoreAssets": {"temporaryResourcesRetention": 1}}}""");
        using (var sdk = new SdkRun(data: data))
        {
            // Read before Start, so the values come from the stored first patch: 5 from the patch,
            // 7 as shipped. Once the second patch arrives, the timeout is back at 60,000 because
            // the first is undone.
            Assert.Equal((5, 7), (Timeout, Retention));
            sdk.Start().Game.StepUntil(() => Retention == 1);
            Assert.Equal(60_000, Timeout);
        }

        using (new SdkRun(data: data)) Assert.Equal((60_000, 1), (Timeout, Retention));
    }

    /// <summary>
    /// The event system is missing only if the patch took effect before the input service was set
    /// up. The other two rows have no patch and a fetch that fails; the start must go on with the
    /// shipped settings and log the reason.
    /// </summary>
    [Theory]
    [InlineData("""{"CORE_CONFIG_DIFF": {"inputConfig": {"createEventSystem": false}}}""", null)]
    [InlineData("{}", "No Core Config diff with key: CORE_CONFIG_DIFF")]
    [InlineData("[broken", "Downloading Firebase Remote Config failed.")]
    public void A_start_that_waits_for_the_patch_goes_on_however_the_fetch_ends(string remote, string? complaint)
    {
        data.Write("remote-config.json", remote);
        using var sdk = new SdkRun("""
            {"servicesFacade": {"remoteConfigHandlerTypeName": "Dediviro.Firebase.FirebaseRemoteConfigHandler",
                "waitForRemoteConfig": true}}
            """, data);
        Assert.Null(Core.EngineHost);

        sdk.Start().Game.StepUntil(() => Core.IsInitialized);

        Assert.Equal(complaint is null, Core.Input!.EventSystem is null);
        Assert.NotNull(Core.GetService<IFirebaseService>()!.AppInstanceId);
        if (complaint is not null) sdk.AssertLogged(complaint);
    }

    [Fact]
    public void A_handler_that_cannot_wait_for_the_patch_holds_no_service_back()
    {
        using var sdk = new SdkRun("""
            {"servicesFacade": {"remoteConfigHandlerTypeName": "Dediviro.Firebase.FirebaseRemoteConfigHandler",
                "waitForRemoteConfig": true}, "core_firebaseRemoteConfig": {"coreDiffKey": ""}}
            """, data);

        // Checked without a step: with an empty key there is no patch to wait for, so creating the
        // run already completes the start.
        Assert.True(Core.IsInitialized);
        sdk.AssertLogged("Core remote config key is empty in Firebase Remote Config Config Node. Cannot download remote diff.");
    }

    [Fact]
    public void Events_reach_the_analytics_file_with_the_values_that_a_bundle_can_hold_and_some_only_once()
    {
        for (int start = 0; start < 2; start++)
        {
            using var sdk = new SdkRun("{}", data);
            var firebase = Core.GetService<IFirebaseService>()!;
            firebase.LogEventOnce("hello");
            // Leaves the first run, which is disposed here too. The second run calls LogEventOnce
            // again, yet hello is expected once, so the memory of it has to lie in the data
            // folder.
            if (start == 0) continue;
            firebase.LogEvent("fed", new Dictionary<string, object?>
            {
                ["n"] = 3,
                ["r"] = 0.5f,
                ["s"] = "fish\n",
                ["u"] = 7u,
                ["d"] = DateTime.Now,
                ["x"] = null,
                ["endless"] = double.PositiveInfinity,
            });
        }

        // The unsigned number and the date are left out, null is kept, and infinity is written as
        // text. An event without parameters ends in the space that EventsIn puts after its name.
        Assert.Equal(["hello ", """fed {"n":3,"r":0.5,"s":"fish\n","x":null,"endless":"Infinity"}"""], EventsIn(data));
    }

    [Fact]
    public void A_full_analytics_file_makes_way_for_a_new_one()
    {
        // Fills the file with 2,097,152 line breaks. Had the new event been added to them,
        // EventsIn would fail on the first empty line.
        data.Write("analytics.jsonl", new string('\n', 2 << 20));
        using (new SdkRun("{}", data)) Core.GetService<IFirebaseService>()!.LogEvent("fresh");

        Assert.Equal(["fresh "], EventsIn(data));
    }

    [Fact]
    public void A_line_cut_short_keeps_to_itself()
    {
        const string CutShort = """{"service": "firebase", "event": "ha""";
        // The planted line has no line break at its end, so the next event must begin a new line.
        // The broken line is then taken out, because EventsIn could not parse it.
        data.Write("analytics.jsonl", CutShort);
        using (new SdkRun("{}", data)) Core.GetService<IFirebaseService>()!.LogEvent("fresh");

        string[] lines = File.ReadAllLines(data.PathOf("analytics.jsonl"));
        Assert.Equal(CutShort, lines[0]);
        File.WriteAllLines(data.PathOf("analytics.jsonl"), lines[1..]);
        Assert.Equal(["fresh "], EventsIn(data));
    }

    /// <summary>
    /// Every line has to be valid JSON, and entries of other services are skipped. The file is read
    /// when the method is called, but a line is parsed only as the result is walked through.
    /// </summary>
    internal static IEnumerable<string> EventsIn(TemporaryFolder data) =>
        from line in File.ReadAllLines(data.PathOf("analytics.jsonl"))
        let entry = JsonNode.Parse(line)!
        where (string?)entry["service"] == "firebase"
        select $"{entry["event"]} {entry["parameters"]?.ToJsonString()}";
}
