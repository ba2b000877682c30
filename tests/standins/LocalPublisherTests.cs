using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

public sealed class LocalPublisherTests
{
    const string Service = "https://vexo.mittenvale.example/", Pages = "https://www.mittenvale.example/";

    [Fact]
    public void The_ad_service_offers_each_sister_game_in_each_unit_that_is_asked_for()
    {
        using var publisher = new Session();
        var answer = publisher.Await(publisher.Post("api/queue", """{"app_id": "id1", "idfa": "", "ad_units": ["video", "rewarded"]}"""));

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        var queue = JsonNode.Parse(publisher.Await(answer.Content.ReadAsStringAsync()))!;
        Assert.Equal("id1", (string?)queue["app"]);
        // The units come back as keys, in the order in which they were asked for.
        Assert.Equal(["video", "rewarded"], queue["ad_units"]!.AsObject().Select(unit => unit.Key));
        var rewarded = queue["ad_units"]!["rewarded"]!.AsArray();
        Assert.Equal(["Puddle Hop", "Biscuit Bakery", "Starlight Owls"], rewarded.Select(ad => (string?)ad!["app_name"]));
        Assert.All(rewarded, ad => Assert.EndsWith("rewarded.html", (string?)ad!["assets"]!["html"]));

        // Each offered video is fetched as well, so an ad that names a missing creative fails
        // here.
        foreach (var ad in rewarded.Concat(queue["ad_units"]!["video"]!.AsArray()))
        {
            using var creative = publisher.Await(publisher.Http.GetAsync((string?)ad!["assets"]!["video"]));
            Assert.Equal(HttpStatusCode.OK, creative.StatusCode);
            // ContentLength is null when the answer states no length, and null > 1000 is false, so
            // that fails too.
            Assert.True(creative.Content.Headers.ContentLength > 1000);
        }
        Assert.Contains("\"kind\":\"queue\"", File.ReadAllText(publisher.Game.Run.Data.PathOf("publisher.jsonl")));
    }

    /// <summary>
    /// Broken JSON, a queue request without app_id and an array in place of an object give 400. A
    /// well-formed request for an unknown unit gives 204, an answer without ads, and usable posts
    /// give 200.
    /// </summary>
    [Theory]
    [InlineData("api/queue", "not json", HttpStatusCode.BadRequest)]
    [InlineData("api/queue", """{"ad_units": ["rewarded"]}""", HttpStatusCode.BadRequest)]
    [InlineData("api/queue", """{"app_id": "id1", "ad_units": ["sticker"]}""", HttpStatusCode.NoContent)]
    [InlineData("api/event", """{"event_type": "display"}""", HttpStatusCode.OK)]
    [InlineData("send-data/ironsource/v1", "[1, 2]", HttpStatusCode.BadRequest)]
    [InlineData("send-data/ironsource/v1", """{"revenue": 0.02}""", HttpStatusCode.OK)]
    public void Posts_that_the_service_cannot_use_are_refused(string path, string body, HttpStatusCode status)
    {
        using var publisher = new Session();
        Assert.Equal(status, publisher.Await(publisher.Post(path, body)).StatusCode);
    }

    [Fact]
    public void A_click_leads_through_the_store_to_the_games_page_and_the_policies_are_pages()
    {
        using var publisher = new Session();
        // This client does not follow redirects, so the 302 and its Location can be seen; the
        // second client below follows the same link to the final page.
        using var click = publisher.Await(publisher.Http.GetAsync(Pages + "click/puddle-hop/rewarded"));
        Assert.Equal(HttpStatusCode.Found, click.StatusCode);
        Assert.Equal("https://store.mittenvale.example/details?id=example.mittenvale.puddlehop", click.Headers.Location!.AbsoluteUri);

        using var following = publisher.Game.Run.Service<IHttp>().CreateClient();
        Assert.Contains("Hop the lily pads", publisher.Await(following.GetStringAsync(Pages + "click/puddle-hop/rewarded")));
        Assert.Contains("Privacy notice", publisher.Await(following.GetStringAsync(Pages + "privacy")));
        Assert.Contains("Terms of play", publisher.Await(following.GetStringAsync(Pages + "terms")));
        Assert.Equal(HttpStatusCode.NotFound, publisher.Await(following.GetAsync(Pages + "click/nobody/rewarded")).StatusCode);
        // The escaped slashes keep the client from folding the ".." steps away, so they reach the
        // publisher, which must answer 404 for a file outside its creatives.
        var outside = publisher.Await(following.GetAsync("https://cdn.mittenvale.example/creatives/puddle-hop/..%2F..%2Fmanagers.yaml"));
        Assert.Equal(HttpStatusCode.NotFound, outside.StatusCode);
    }

    [Fact]
    public void Nothing_but_the_publisher_and_this_machine_can_be_reached()
    {
        using var publisher = new Session();
        // ToString also prints the inner exceptions, so the reason is found however deeply it is
        // wrapped.
        var refused = Assert.ThrowsAny<HttpRequestException>(() => publisher.Await(publisher.Http.GetAsync("http://192.0.2.1/")));
        Assert.Contains("neither the publisher nor on this machine", refused.ToString());
    }

    /// <summary>A run with the desktop's stand-ins, and a client that does not follow redirects.</summary>
    sealed class Session : IDisposable
    {
        public Session()
        {
            DesktopStandIns.Install(Game.Run);
            Http = Game.Run.Service<IHttp>().CreateClient(followsRedirects: false);
        }

        public TestRun Game { get; } = new();
        public HttpClient Http { get; }

        /// <summary>The run's own thread takes the continuations of whoever waits in it, so it must go on stepping.</summary>
        public T Await<T>(Task<T> task)
        {
            Game.StepUntil(() => task.IsCompleted);
            // GetResult rethrows the task's own exception, not an AggregateException, which the
            // test of refused hosts relies on.
            return task.GetAwaiter().GetResult();
        }

        public Task<HttpResponseMessage> Post(string path, string body) =>
            Http.PostAsync(Service + path, new StringContent(body, Encoding.UTF8, "application/json"));

        /// <summary>
        /// The client goes first, since disposing the run throws if a fault was journaled.
        /// </summary>
        public void Dispose()
        {
            Http.Dispose();
            Game.Dispose();
        }
    }
}
