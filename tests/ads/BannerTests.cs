/*
 * Reads the banner off the scene while game time passes: the parent of the "Strip" button tells
 * whose banner is showing, and no strip means no banner. One test samples successive refreshes,
 * the other puts a rewarded ad in between.
 */
using Dediviro.CrossPromo;
using Vantrel.QuickLane;

namespace Mittenvale.Tests;

/// <summary>A banner that is wanted, through the front, the banner mechanism, the house network and the sister games.</summary>
public sealed class BannerTests
{
    const string House = "House banner", SisterGame = "Web-view banner";

    [Theory]
    [InlineData("3", new[] { SisterGame, House, House, SisterGame, House })]
    [InlineData("1", new[] { SisterGame, SisterGame, SisterGame })]
    [InlineData("", new[] { House, House })]  // and no reload, so the first stays
    public void Every_nth_banner_is_a_sister_games_each_in_its_turn(string interval, string[] turns)
    {
        const float RefreshSeconds = 2;
        using var ads = new AdsRun(remote: $$"""{"VexoBannerInterval": "{{interval}}", "BannerRefreshTime": "{{RefreshSeconds}}"}""")
            .Ready();
        // The first turn can belong to a sister game only if its ad has already come, so the test
        // waits for one.
        ads.Game.StepUntil(() => Core.GetService<CrossPromoService>()!.GetAd(AdUnit.Banner) is not null);

        QLSDK.ShowBanner();
        List<string?> seen = [];
        for (int turn = 0; turn < turns.Length; turn++)
        {
            // Samples fall in the middle of each two-second period, at 1, 3 and 5 s, well away
            // from the changes. With an interval of 3, turns 1 and 4 are the sister game's.
            ads.Game.Play(RefreshSeconds / 2);
            seen.Add(BannerOnScreen(ads));
            ads.Game.Play(RefreshSeconds / 2);
        }
        Assert.Equal(turns, seen);
    }

    [Fact]
    public void A_wanted_banner_makes_way_for_a_rewarded_ad_and_comes_back_after_it()
    {
        using var ads = new AdsRun().Ready();
        QLSDK.ShowBanner();
        ads.Game.StepUntil(() => BannerOnScreen(ads) == House);

        ads.RequestAd();
        ads.Game.StepUntil(() => ads.IsAdOnScreen);
        Assert.Null(BannerOnScreen(ads));
        // Asking again under the ad must not bring the banner up early.
        QLSDK.ShowBanner();
        Assert.Null(BannerOnScreen(ads));

        ads.Watch();
        ads.Game.StepUntil(() => ads.Results.Count == 1);
        ads.Game.Play(1);
        Assert.Equal(House, BannerOnScreen(ads));
    }

    static string? BannerOnScreen(AdsRun ads) => ads.FindButton("Strip")?.Object.Parent?.Name;
}
