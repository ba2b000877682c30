using Dediviro.CrossPromo;
using Mittenvale.Platform;
using Mittenvale.StandIns;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

/// <summary>A player asks for a rewarded ad, through the bridge, the whole SDK and the desktop's house ads.</summary>
public sealed class RewardedAdTests
{
    [Theory]
    [InlineData(5.1f, 0, true, 1f)]  // watched to the end
    [InlineData(2, 0, false, 1f)]    // closed during the countdown
    [InlineData(5.1f, 1, true, 0f)]  // the player had turned the sound off
    public void The_verdict_comes_a_second_after_the_close_and_gives_the_sound_back(
        float watched, int soundSetting, bool isRewarded, float volumeAfter)
    {
        using var ads = new AdsRun().Ready();
        ads.Run.Preferences.SetInt("SOUND", soundSetting);
        ads.RequestAd();
        ads.Game.StepUntil(() => ads.IsAdOnScreen);
        Assert.Equal(0, ads.Run.Audio.MasterVolume);

        ads.Watch(watched);
        ads.Game.Play(0.9f);
        Assert.Equal(0, ads.Run.Audio.MasterVolume);
        Assert.Empty(ads.Results);
        ads.Game.Play(0.2f);
        Assert.Equal(volumeAfter, ads.Run.Audio.MasterVolume);
        Assert.Equal([isRewarded], ads.Results);
    }

    [Fact]
    public void A_watched_ad_is_logged_from_its_display_to_its_reward()
    {
        using var ads = new AdsRun().Ready();
        ads.RequestAd("UseScissor");
        ads.Watch();
        string[] paid = ["firebase ad_impression", "appsflyer ad_revenue", "firebase ad_fill"];
        ads.Game.StepUntil(() => AfterTheDisplay(ads).Contains("firebase RV:UseScissor") && paid.All(AfterTheDisplay(ads).Contains));

        // The impression's revenue comes from the network's own thread, in its own time, and the next video's fill with it.
        string[] story =
            ["firebase ad at UseScissor", "firebase ad_video at UseScissor", "gameanalytics RV:UseScissor", "firebase RV:UseScissor"];
        Assert.Equal(story, AfterTheDisplay(ads).Where(story.Contains));
    }

    [Fact]
    public void Without_a_connection_no_ad_shows_and_the_bridge_says_so()
    {
        using var ads = new AdsRun { IsReachable = false }.Start();
        ads.Game.Play(3);
        int notices = 0;
        QLSDKManager.INSTANCE.NoAdAvailable += () => notices++;

        ads.RequestAd();
        ads.Game.Play(3);
        Assert.Equal((1, false, 1f), (notices, ads.IsAdOnScreen, ads.Run.Audio.MasterVolume));
        Assert.Empty(ads.Results);
    }

    [Fact]
    public void An_ad_that_fails_on_the_screen_gives_the_sound_back_and_no_verdict()
    {
        using var ads = new AdsRun();
        var network = new ScriptedMediation(ads.Run);
        ads.Ready().RequestAd();
        ads.Game.Step();
        Assert.Equal(0, ads.Run.Audio.MasterVolume);

        network.Fail();
        ads.Game.Play(1.5f);
        Assert.Equal(1, ads.Run.Audio.MasterVolume);
        Assert.Empty(ads.Results);

        // The publisher's probe answers, so the failure is the ad's and not the connection's.
        ads.Game.StepUntil(() => ads.Analytics.Any(line => line.StartsWith("firebase ad_fail")));
    }

    [Fact]
    public void A_verdict_that_comes_after_its_scene_has_gone_is_dropped()
    {
        using var ads = new AdsRun().Ready();
        ads.RequestAd();
        ads.Watch();
        ads.Run.Scenes.Load("empty");
        ads.Game.Play(1.5f);
        Assert.Equal(1, ads.Run.Audio.MasterVolume);
        Assert.Empty(ads.Results);
    }

    [Fact]
    public void With_an_interval_of_three_every_third_ad_is_a_sister_games()
    {
        using var ads = new AdsRun(remote: """{"VexoRewardedInterval": "3"}""").Ready();
        // A player takes longer over two ads than the sister games' pictures take to come; a test does not.
        ads.Game.StepUntil(() => Core.GetService<CrossPromoService>()!.GetAd<Rewarded>() is not null);
        List<bool> sisterGames = [];
        for (int ad = 0; ad < 6; ad++)
        {
            ads.RequestAd();
            ads.Game.StepUntil(() => ads.IsAdOnScreen);
            ads.Game.Step(2);
            sisterGames.Add(ads.Run.Running<WebViewCreative>().Latest is not null);
            ads.Watch();
            ads.Game.StepUntil(() => ads.Results.Count == ad + 1 && ads.Run.Service<IMediation>().Videos.IsReady);
        }

        Assert.Equal([false, false, true, false, false, true], sisterGames);
        Assert.All(ads.Results, Assert.True);
    }

    [Theory]
    [InlineData("0", 5.1f, "success")]
    [InlineData("0", 2, "cancel")]      // closed early: no reward, but no failure either
    [InlineData("-1", 0, "fail")]       // the sister games are never asked
    public void Without_a_video_of_the_network_a_sister_games_ad_fills_in_unless_the_interval_forbids_it(
        string interval, float watched, string result)
    {
        using var ads = new AdsRun(remote: $$$"""{"VexoRewardedInterval": "{{{interval}}}", "CpRewardedPossibleFirst": "TRUE"}""")
        {
            IsReachable = false,
        }.Start();
        ads.Game.StepUntil(() => QLSDK.InitializationComplete && Core.GetService<CrossPromoService>()!.GetAd<Rewarded>() is not null);
        List<string> results = [];
        QLSDK.VideoSuccessEvent += () => results.Add("success");
        QLSDK.VideoCancelEvent += () => results.Add("cancel");
        QLSDK.VideoFailEvent += () => results.Add("fail");

        QLSDK.ShowRewarded("Choice");
        if (watched > 0) ads.Watch(watched);
        ads.Game.StepUntil(() => results.Count > 0);
        ads.Game.Play(0.5f);
        Assert.Equal([result], results);
        // The next is held ready at once, to be shown when it is asked for.
        Assert.Equal(interval != "-1", QLSDK.IsRewardedReady("Choice", withCP: false));
    }

    static IEnumerable<string> AfterTheDisplay(AdsRun ads) => ads.Analytics.SkipWhile(line => !line.StartsWith("firebase ad at"));
}
