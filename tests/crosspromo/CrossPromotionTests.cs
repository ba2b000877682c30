/*
 * Takes each kind of ad through its life: ready, shown, perhaps tapped, closed, and counted by the
 * publisher. PromoRun.Ready waits for an ad and notes its events in the shared list, whose order
 * the tests compare. Every wait steps the game, and impressions are read back from what the local
 * publisher wrote down. Films are decoded by the desktop decoder, which Start provides before the
 * SDK starts.
 */
using Dediviro.CrossPromo;
using Mittenvale.Desktop;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

/// <summary>The sister games' ads, from the local publisher's queue to the player's screen and back as impressions.</summary>
public sealed class CrossPromotionTests
{
    readonly List<string> happened = [];

    [Fact]
    public void A_watched_rewarded_ad_earns_its_reward_and_the_publisher_hears_of_it()
    {
        using var promo = Start();
        var ad = promo.Ready<Rewarded>(happened);
        // The result must be told before "hidden", as the order of the list below shows.
        ad.HiddenWithResult += earned => happened.Add($"earned {earned}");

        ad.Show();
        promo.Game.StepUntil(() => happened.Contains("shown"));
        // The game's time stands still while the ad covers it.
        Assert.Equal(0, Time.Delta);
        // The ad is closed only after 5.2 seconds of play, and the reward counts as earned.
        promo.Game.Play(5.2f);
        Tap(promo, "CloseAd");
        promo.Game.StepUntil(() => happened.Contains("hidden"));

        Assert.Equal(["shown", "earned True", "hidden"], happened);
        promo.Game.StepUntil(() => Impressions(promo).Contains("example.mittenvale.puddlehop rewarded"));
        // The delta belongs to a frame, so one more must pass before it shows that time runs
        // again.
        promo.Game.Step();
        Assert.True(Time.Delta > 0);
    }

    [Fact]
    public void An_interstitial_closes_at_once_and_a_tap_on_it_leads_to_the_store()
    {
        using var promo = Start();
        var ad = promo.Ready<Interstitial>(happened);

        ad.Show();
        promo.Game.StepUntil(() => happened.Contains("shown"));
        // The centre belongs to the ad itself, not to its close button. The click must be noted
        // before the ad is closed, or the order of events would be left to chance.
        promo.Game.Tap(Screen.Center);
        promo.Game.StepUntil(() => happened.Contains("clicked"));
        Tap(promo, "CloseAd");
        promo.Game.StepUntil(() => happened.Contains("hidden"));

        Assert.Equal(["shown", "clicked", "hidden"], happened);
        promo.Game.StepUntil(() => Impressions(promo).Contains("example.mittenvale.puddlehop interstitial"));
        Assert.Contains(promo.Received("click"), click => (string?)click["unit"] == "interstitial");
    }

    [Fact]
    public void A_banner_shows_hides_and_unloads()
    {
        using var promo = Start();
        var ad = promo.Ready<Banner>(happened);

        ad.Show();
        promo.Game.StepUntil(() => happened.Contains("shown"));
        promo.Game.StepUntil(() => Impressions(promo).Contains("example.mittenvale.puddlehop banner"));
        ad.Hide();
        ad.Destroy();
        // Leaves time for a late event, such as a second "hidden" or a failure, to spoil the list.
        promo.Game.Play(0.5f);

        Assert.Equal(["shown", "hidden"], happened);
        // Destroying the banner must also take away the web view that drew it.
        Assert.Null(promo.Game.Run.Running<WebViewCreative>().Latest);
    }

    [Fact]
    public void The_square_plays_the_sister_games_films()
    {
        using var promo = Start();
        var square = promo.Ready<EmbeddedSquare>(happened);
        var picture = new RenderTexture(135, 135);

        square.Show(picture, new SceneObject("Screen"), _ => happened.Add("handler"));
        // More than ten changes of the picture mean that a film is running and not just a first
        // frame.
        promo.Game.StepUntil(() => picture.Version > 10);

        // A value between the extremes cannot come from a picture that is only blank black or
        // white.
        Assert.Contains(picture.Pixels, value => value is > 0 and < 255);
        promo.Game.StepUntil(() => Impressions(promo).Contains("example.mittenvale.puddlehop video"));
        // The handler is not called while the square goes on playing.
        Assert.Equal(["shown"], happened);
    }

    static PromoRun Start() => new(provide: run => run.Provide<IVideoDecoder>(new DesktopVideoDecoder(run.Journal, Ffmpeg.Find())));

    static void Tap(PromoRun promo, string name)
    {
        foreach (var button in promo.Game.Run.Running<Button>())
        {
            // Taps the first running button of that name through the screen, as a player would; if
            // the loop ends without one, the test fails.
            if (button.Object.Name != name) continue;
            promo.Game.Tap(button.Object.ScreenArea.Center);
            return;
        }
        Assert.Fail($"There is no {name} on the screen.");
    }

    /// <summary>"app unit" for each impression that the publisher counted.</summary>
    static string[] Impressions(PromoRun promo) =>
        [.. promo.Received("impression").Select(seen => $"{seen["app_id"]} {seen["unit"]}")];
}
