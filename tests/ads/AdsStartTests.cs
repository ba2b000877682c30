/*
 * Checks what holds the SDK's start back (consent, the deep-link window, the remote configuration,
 * conversion data) and what the SDK then tells attribution and learns of the device. Each test
 * builds an AdsRun, puts preferences and fakes in place, and only then starts it, because the boot
 * scene creates the SDK. Game time then moves only when the test plays or steps it, so waits can
 * be checked to a tenth of a second.
 */
using System.Text.Json.Nodes;
using Mittenvale.Platform;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

public sealed class AdsStartTests
{
    [Fact]
    public void Ads_wait_for_consent_and_are_ready_two_seconds_after_it()
    {
        using var ads = new AdsRun().Start(hasConsented: false);
        ads.Game.Play(3);
        Assert.False(QLSDK.InitializationComplete);

        // Accept taps the button, so the two seconds below count from the consent and not from the
        // start.
        ads.Accept();
        ads.Game.Play(2);
        Assert.True(QLSDK.IsRewardedReady("Choice", withCP: false));
    }

    [Theory]
    [InlineData("2.5", 2.5f)]
    [InlineData("abc", 6)]
    public void Only_the_first_session_waits_out_the_deep_link_window(string setting, float seconds)
    {
        using var data = new TemporaryFolder();
        Dictionary<string, string> local = new() { ["wait_for_deeplink"] = "TRUE", ["deeplink_wait_time"] = setting };
        // The second pass restarts the game on the same data folder, which is what makes it a
        // later session. With "2.5" the first run is incomplete at 2.4 s and complete by 2.6 s,
        // the second at 0.15 s and 0.35 s. "abc" is no number, and the wait is then 6 s.
        foreach (float wait in new[] { seconds, 0.25f })
        {
            using var ads = new AdsRun(local: local, data: data).Start();
            ads.Game.Play(wait - 0.1f);
            Assert.False(QLSDK.InitializationComplete);
            ads.Game.Play(0.2f);
            Assert.True(QLSDK.InitializationComplete);
        }
    }

    [Theory]
    [InlineData("{}", "No Core Config diff")]
    [InlineData("damaged", "Downloading Firebase Remote Config failed")]
    public void A_remote_configuration_that_came_to_nothing_before_the_consent_is_not_waited_for(string remote, string answer)
    {
        using var ads = new AdsRun(remote, new() { ["initialize_after_remote_config"] = "TRUE" }).Start(hasConsented: false);
        // Consent is held back until the answer is in the journal, so the answer surely comes
        // first.
        ads.Game.StepUntil(() => ads.HasLogged(answer));
        ads.Accept();
        ads.Game.Play(2);
        Assert.True(QLSDK.InitializationComplete);
    }

    [Theory]
    [InlineData("""{"af_status": "Non-organic", "media_source": "cat_ads-4 u"}""", "catads4u")]
    [InlineData("""{"af_status": "Non-organic", "media_source": null}""", "organic")]
    [InlineData("""{"campaign": "spring"}""", null)]
    [InlineData("[garbage", null)]
    public void Conversion_data_releases_the_adapter_and_names_its_segment(string conversion, string? adSource)
    {
        using var ads = new AdsRun(local: new()
        {
            ["wait_for_deeplink"] = "TRUE",
            ["ironsource_custom_segment_name_1"] = "coat",
            ["ironsource_custom_segment_value_1"] = "ginger",
            ["ironsource_custom_segment_name_2"] = "valueless",
        });
        // Must follow the AdsRun, whose mediation it replaces, and come before Start.
        var network = new ScriptedMediation(ads.Run);
        ads.Run.Preferences.SetInt("QLSDK_FIRST_SESSION", 0);
        ads.Start().Game.Step();

        QLSDK.Instance!.Object.FindBelow<IAttribution.IListener>()!.OnConversionDataSuccess(conversion);

        // No step separates the callback from this check, so the segment must be set within the
        // call itself. "cat_ads-4 u" loses its underscore, hyphen and space; without a usable
        // status there is no ad source.
        Assert.Equal(adSource, network.Segment!.GetValueOrDefault("AdSource"));
        // The second custom segment has a name but no value, so its key must be missing here.
        Assert.Equal(["coat", "RAMMemory"], network.Segment!.Keys.Except(["AdSource"]));
    }

    [Fact]
    public void Attribution_hears_what_the_ads_are_made_of()
    {
        using var ads = new AdsRun().Ready();
        ads.Game.StepUntil(() => AdditionalData(ads) is not null);
        Assert.Equal(
            """{"qlsdk":"1.47.0 IS","cp":"1.0.0.0,1.0.0.0","ads":"1.0.0.0","med":"1.0.0"}""", AdditionalData(ads)!.ToJsonString());

        static JsonNode? AdditionalData(AdsRun ads)
        {
            string path = ads.Run.Data.PathOf("analytics.jsonl");
            // A line is whole once its line feed is written.
            var lines = File.Exists(path) ? File.ReadAllText(path).Split('\n').SkipLast(1).Select(line => JsonNode.Parse(line)!) : [];
            // Null until such a line is written, which keeps the caller's StepUntil waiting; after
            // that, the latest one counts.
            return lines.LastOrDefault(line => (string?)line["event"] == "set_additional_data")?["parameters"];
        }
    }

    [Theory]
    [InlineData("deu", "DE", 6.9f, false)]
    [InlineData("TJK", "US", 7, true)]
    [InlineData(null, "US", float.NaN, false)]
    public void The_device_gives_its_region_and_its_size(string? country, string region, float inches, bool isTablet)
    {
        using var ads = new AdsRun();
        ads.Run.Provide<IDevice>(new Phone(country, inches));
        ads.Start();
        Assert.Equal((region, isTablet), (QLSDK.GetDeviceRegion(), AnalyticsTracker.IsTablet()));
        Assert.Equal(!isTablet, ads.Run.Preferences.Has("event_no_tablet_tracked"));
    }

    sealed record Phone(string? Country, float Inches) : IDevice
    {
        public int MemoryMegabytes => 2048;

        public string? GetISOCountry() => Country;
        /// <summary>
        /// With no width the diagonal equals the height, so 690 over 100 gives 6.9 inches, just
        /// under the 7 that make a tablet. NaN passes no comparison and counts as no tablet.
        /// </summary>
        public DisplayMetrics GetDisplayMetrics() => new(new Vector2(0, Inches * 100), new Vector2(100));
        public void OpenSettings(string action) { }
    }
}
