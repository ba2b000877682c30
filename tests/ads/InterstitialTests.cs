using Vantrel.QuickLane;

namespace Mittenvale.Tests;

/// <summary>The mediation network's interstitials, through the front, the mechanism, the adapter and the house network.</summary>
public sealed class InterstitialTests
{
    [Fact]
    public void A_load_that_fails_is_tried_again_ever_later_and_once_one_comes_it_shows_and_closes()
    {
        using var ads = new AdsRun { IsReachable = false }.Start();
        ads.Game.StepUntil(() => QLSDK.InitializationComplete);
        var adapter = ads.Run.Running<IronSourceProvider>().Latest!;
        List<float> loads = [];
        adapter.GetInterstitialRequestEvent += () => loads.Add(Time.RealNow);
        ads.Game.StepUntil(() => loads.Count == 4);

        // Each answer takes a round trip; the wait after the nth failure in a row is 2 to the power n/2 seconds.
        float[] gaps = [.. loads.Zip(loads.Skip(1), (earlier, later) => later - earlier)];
        Assert.Equal([1.66f, 2.25f, 3.08f], gaps, (expected, gap) => MathF.Abs(expected - gap) < 0.05f);

        int displays = 0, closes = 0;
        QLSDK.InterstitialDisplayEvent += () => displays++;
        QLSDK.InterstitialCloseEvent += () => closes++;
        ads.IsReachable = true;
        ads.Game.StepUntil(() => QLSDK.IsInterstitialReady("Level"));
        QLSDK.ShowInterstitial("Level");
        ads.Game.StepUntil(() => ads.IsAdOnScreen);
        ads.Tap("CloseAd");
        ads.Game.Play(0.5f);
        Assert.Equal((1, 1), (displays, closes));
        // The fourth found the connection back; asking whether one is ready asks for no second load while one is under way.
        Assert.Equal(5, loads.Count);
    }
}
