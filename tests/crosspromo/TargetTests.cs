/*
 * Checks which address is opened when an ad is tapped, and who is told when it is seen. The tests
 * hand made-up ad details straight to the service and need no queue of ads. Browser takes the
 * place of the system's opener and keeps the addresses, while the scripted server counts requests
 * to the click and impression addresses. Without an impression address the event goes to the local
 * publisher, where Received reads it.
 */
using Dediviro.CrossPromo;
using Mittenvale.Platform;
using static Mittenvale.Tests.PromoRun;
using static Mittenvale.Tests.ScriptedServer;

namespace Mittenvale.Tests;

/// <summary>Where an ad's impression is counted, and where a tap on it leads.</summary>
public sealed class TargetTests : IDisposable
{
    const string Click = "/click", Impression = "/seen";

    readonly ScriptedServer server = new();
    readonly Browser browser = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Only a 302 to a web page is followed, and a store page becomes a market address. A 200, a
    /// 301, or a 302 to a file or script opens the click address itself. "{click}" stands for that
    /// address, which an attribute cannot hold because the server gives it at run time.
    /// </summary>
    [Theory]
    [InlineData(302, "https://store.mittenvale.example/details?id=example.app", "market://details?id=example.app")]
    [InlineData(302, "https://www.mittenvale.example/elsewhere", "https://www.mittenvale.example/elsewhere")]
    [InlineData(200, "", "{click}")]
    [InlineData(301, "https://store.mittenvale.example/details?id=example.app", "{click}")]
    [InlineData(302, "file:///etc/passwd", "{click}")]
    [InlineData(302, "javascript:alert(1)", "{click}")]
    public void A_tap_opens_the_store_page_that_the_click_address_leads_to_and_nothing_but_a_page(
        int status, string location, string opened)
    {
        string click = server.On(Click, new Reply([], Status: status, Location: location));
        using var promo = Start();

        ClickOn(promo, Info(click: click));

        // Comparing the whole list also proves that nothing else was opened.
        Assert.Equal([opened.Replace("{click}", click)], browser);
    }

    [Fact]
    public void An_ad_without_a_click_address_opens_nothing()
    {
        using var promo = Start();
        ClickOn(promo, Info(click: ""));
        Assert.Empty(browser);
        promo.Sdk.AssertLogged("[cp] Could not find suitable target for invoking click!");
    }

    /// <summary>
    /// A 200 ends it after one try; a 500 is tried three times and then logged. In neither case
    /// does the ad service get a display event as well.
    /// </summary>
    [Theory]
    [InlineData(200, 1, false, "")]
    [InlineData(500, 3, false, "[cp] Could not find suitable target for impression!")]
    public void An_impression_address_counts_the_impression_in_up_to_three_tries(
        int status, int tries, bool isDisplayEvent, string logged)
    {
        string impression = server.On(Impression, new Reply([], Status: status));
        using var promo = Start();

        Promotion.ExecuteImpression(AdUnit.Rewarded, Info(impression: impression));
        promo.Game.StepUntil(() => server.RequestsFor(Impression) == tries && (logged == "" || promo.Sdk.HasLogged(logged)));
        // A further try or a stray display event would come in this half second.
        promo.Game.Play(0.5f);

        Assert.Equal(tries, server.RequestsFor(Impression));
        Assert.Equal(isDisplayEvent, promo.Received("display").Length > 0);
    }

    /// <summary>
    /// Analytics 1 is yes and 2 is no. The square reports its placement as "default", and a null
    /// placement means that no event may be sent.
    /// </summary>
    [Theory]
    [InlineData(AdUnit.Rewarded, 1, "rewarded")]
    [InlineData(AdUnit.EmbeddedSquare, 1, "default")]
    [InlineData(AdUnit.Rewarded, 2, null)]
    public void Without_an_impression_address_the_ad_service_hears_of_it_unless_analytics_is_refused(
        AdUnit unit, int analytics, string? placement)
    {
        using var promo = Start(analytics);

        Promotion.ExecuteImpression(unit, Info());

        if (placement is null)
        {
            // Waits for the log line first: right after the call, an empty list would prove
            // nothing.
            promo.Game.StepUntil(() => promo.Sdk.HasLogged("[cp] Could not find suitable target for impression!"));
            Assert.Empty(promo.Received("display"));
            return;
        }
        promo.Game.StepUntil(() => promo.Received("display").Length == 1);
        var sent = promo.Received("display")[0];
        Assert.Equal(("display", placement), ((string?)sent["event_type"], (string?)sent["placement_name"]));
        // PromoRun has the player refuse the advertising identifier, so the event carries one of
        // zeros.
        Assert.Equal("00000000-0000-0000-0000-000000000000", (string?)sent["tracking_idfa"]);
        Assert.Equal("example.app", (string?)sent["promoted_app_id"]);
    }

    PromoRun Start(int analytics = 1) => new(analytics: analytics, provide: run => run.Provide<IOpener>(browser));

    static void ClickOn(PromoRun promo, DisplayedAdInfo info)
    {
        var clicking = Promotion.ExecuteClickAsync(AdUnit.Rewarded, info);
        // The click goes on only while the game steps, so the task is polled and not waited for.
        // It also counts as completed when it failed, so callers look at the browser and the log.
        promo.Game.StepUntil(() => clicking.IsCompleted);
    }

    /// <summary>
    /// An address left empty means that the ad has none, which is how the tests choose the other
    /// path.
    /// </summary>
    static DisplayedAdInfo Info(string click = "", string impression = "") =>
        new("somewhere", "https://cdn.mittenvale.example/a.svg", "example.app", "An app", click, impression, "game", "", "");

    sealed class Browser : List<string>, IOpener
    {
        public void Open(string address) => Add(address);
    }
}
