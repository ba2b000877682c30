/*
 * Drives rewarded, interstitial and banner ads through their events without a real web view. Start
 * gives one Library to a promo run in all three roles, Ready hands back an ad whose events are
 * written to happened, and Send plays the library's part by calling the listener with the id of
 * the ad shown last. An ad must therefore be shown before Send is called. The tests then compare
 * happened, the requests received and the count of shows.
 */
using System.Text.Json.Nodes;
using Dediviro.CrossPromo;
using Mittenvale.Platform;

namespace Mittenvale.Tests;

/// <summary>The ads that the web-view library shows, as the library's events tell them what happened.</summary>
public sealed class WebViewUnitTests
{
    readonly Library library = new();
    readonly List<string> happened = [];

    /// <summary>
    /// The data decides the reward: True counts in spite of its capital, while yes and the empty
    /// text earn nothing. A rewarded ad understands both event names, unlike the interstitial
    /// further down, to which OnAdHidden is strange.
    /// </summary>
    [Theory]
    [InlineData("hidden", "True", true)]
    [InlineData("OnAdHidden", " false ", false)]
    [InlineData("hidden", "yes", false)]
    [InlineData("hidden", "", false)]
    public void A_rewarded_ad_earns_its_reward_only_when_the_library_says_so(string eventId, string data, bool isEarned)
    {
        using var promo = Start();
        var ad = promo.Ready<Rewarded>(happened);
        ad.HiddenWithResult += earned => happened.Add($"earned {earned}");

        ad.Show();
        Send(promo, eventId, data);

        Assert.Equal([$"earned {isEarned}", "hidden"], happened);
        Assert.Equal(isEarned, ad.GrantReward);
    }

    [Fact]
    public void An_ad_on_screen_counts_one_impression_however_often_it_is_said_to_be_shown()
    {
        using var promo = Start();
        var ad = promo.Ready<Interstitial>(happened);

        ad.Show();
        Send(promo, "shown", "true");
        Send(promo, "shown", "true");
        Send(promo, "click", "");
        promo.Game.StepUntil(() => happened.Contains("clicked") && promo.Received("impression").Length == 1);
        // The wait above ends at the first impression, so half a second more gives a second one
        // the time to turn up.
        promo.Game.Play(0.5f);

        Assert.Equal(["shown", "shown", "clicked"], happened);
        Assert.Single(promo.Received("impression"));
        Assert.Single(promo.Received("click"));
    }

    [Fact]
    public void A_failed_show_leaves_the_ad_to_be_shown_again_and_a_strange_event_is_an_error()
    {
        using var promo = Start();
        var ad = promo.Ready<Interstitial>(happened);

        ad.Show();
        // Shown with false means that the show failed, after which the same ad may be shown again.
        Send(promo, "shown", "false");
        Send(promo, "OnAdHidden", "true");
        ad.Show();

        Assert.Equal(["failed"], happened);
        Assert.Equal(2, library.Shows);
        promo.Sdk.AssertLogged("[CP] Unrecognized ad event OnAdHidden for interstitial with id ");
    }

    [Fact]
    public void A_banner_that_another_replaced_is_spent()
    {
        using var promo = Start();
        var first = promo.Ready<Banner>(happened);
        first.Show();
        first.Hide();
        first.Show();
        Send(promo, "override", "");

        // Hiding allowed a second show, but being replaced does not: Show throws before it reaches
        // the library, so the count stays at 2.
        Assert.Throws<InvalidOperationException>(first.Show);
        Assert.Equal(["hidden"], happened);
        Assert.Equal(2, library.Shows);
    }

    PromoRun Start() => new(provide: run =>
    {
        run.Provide<IWebViewRewarded>(library);
        run.Provide<IWebViewInterstitial>(library);
        run.Provide<IWebViewBanner>(library);
    });

    /// <summary>The library's event about the ad that it showed last, which reaches the ad in the next step.</summary>
    void Send(PromoRun promo, string eventId, string data)
    {
        library.Listener!.OnAdEventReceived(library.LastAdId!, eventId, data);
        promo.Game.Step();
    }

    /// <summary>Remembers what it was asked to show, and says nothing unless told.</summary>
    sealed class Library : IWebViewRewarded, IWebViewInterstitial, IWebViewBanner
    {
        public IWebViewAds.IListener? Listener { get; private set; }
        public string? LastAdId { get; private set; }
        public int Shows { get; private set; }

        public void SetAdEventListener(IWebViewAds.IListener listener) => Listener = listener;

        public void ShowRewarded(string adId, string hostPagePath, string contentDescription) => Show(adId, contentDescription);

        public void ShowInterstitial(string adId, string hostPagePath, string contentDescription) => Show(adId, contentDescription);

        public void ShowBanner(string adId, string hostPagePath, string contentDescription) => Show(adId, contentDescription);

        public void HideBanner() { }

        public void UnloadBanner() { }

        void Show(string adId, string contentDescription)
        {
            // A description without the key gives a null path, for which File.Exists is false, so
            // a missing key fails here just as a missing file does.
            Assert.True(File.Exists((string?)JsonNode.Parse(contentDescription)![IWebViewAds.CreativeKey]));
            (LastAdId, Shows) = (adId, Shows + 1);
        }
    }
}
