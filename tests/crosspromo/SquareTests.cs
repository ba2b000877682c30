/*
 * Checks how the embedded square moves from video to video, what ends it, and that impressions and
 * clicks are counted once. Start scripts a queue of three videos and waits for their files, Square
 * takes the ad and subscribes to its events, and Show puts it on a small texture and steps once.
 * The tests rely on that order: an ad is there to take only after its files have come, and events
 * are noted only once subscribed. What happened is read from the event list and from the requests
 * for /seen/0 to /seen/2.
 */
using System.Text.Json.Nodes;
using Dediviro.CrossPromo;
using static Mittenvale.Tests.PromoRun;
using static Mittenvale.Tests.ScriptedServer;

namespace Mittenvale.Tests;

/// <summary>The square that plays its placement's videos one after another, inside whatever screen holds it.</summary>
public sealed class SquareTests : IDisposable
{
    /// <summary>A run without a window plays any file as long as a still.</summary>
    const float VideoSeconds = 5.2f;

    readonly ScriptedServer server = new();
    readonly List<string> happened = [];

    public void Dispose() => server.Dispose();

    /// <summary>Made in the test itself: a run takes over its thread's synchronisation, which the test framework must not see.</summary>
    PromoRun Start()
    {
        string[] videos = ["/1.mp4", "/2.mp4", "/3.mp4"];
        foreach (string path in videos.Append("/host.html")) server.On(path, new Reply(Bytes("film")));
        for (int i = 0; i < videos.Length; i++) server.On($"/seen/{i}", new Reply([]));
        server.On("/api/queue", QueueOf(server, "video", videos));
        // All three files are fetched ahead, so no test has to wait for a download between videos.
        var promo = new PromoRun(server, configure: config =>
            config["CrossPromo"]!["embeddedSquareConfiguration"] = new JsonObject { ["adsDownloadedInAdvance"] = videos.Length });
        promo.Game.StepUntil(() => promo.Sdk.Lines.Count(line => line.StartsWith("[CP] Received asset")) == videos.Length);
        return promo;
    }

    [Fact]
    public void By_default_each_video_follows_the_last_with_an_impression_of_its_own_round_the_queue()
    {
        using var promo = Start();
        var square = Square();
        Show(square, promo);
        // Showing starts the first video, and each 5.2 seconds bring on the next: 0, 1, 2 and then
        // 0 again. That makes four impressions, two of them for the first.
        for (int i = 0; i < 3; i++) promo.Game.Play(VideoSeconds);
        square.Hide();
        promo.Game.StepUntil(() => Impressions() == 4);
        // A fifth impression would arrive within this second.
        promo.Game.Play(1);

        Assert.Equal([2, 1, 1], Enumerable.Range(0, 3).Select(i => server.RequestsFor($"/seen/{i}")));
    }

    /// <summary>
    /// A looping video never ends, so only "shown" is noted. One that does not loop calls the
    /// handler at its end, and then the square hides.
    /// </summary>
    [Theory]
    [InlineData(true, "shown")]
    [InlineData(false, "shown, handler, hidden")]
    public void Without_going_on_by_itself_a_video_loops_or_the_square_hides(bool loops, string events)
    {
        using var promo = Start();
        var square = Square();
        (square.AutoDisplayNextCreation, square.LoopCreationInManualMode) = (false, loops);
        Show(square, promo);
        // Long enough for three videos, so going on to the next one, or counting each loop, would
        // show in the impressions.
        promo.Game.Play(3 * VideoSeconds);

        promo.Game.StepUntil(() => Impressions() > 0);
        promo.Game.Play(1);

        Assert.Equal(events, string.Join(", ", happened));
        Assert.Equal(1, Impressions());
    }

    [Fact]
    public void A_tap_counts_once_while_its_click_is_on_its_way_and_shows_the_next_video()
    {
        using var promo = Start();
        var square = Square();
        Show(square, promo);
        // The slow reply keeps the first click on its way while the second tap comes. No step runs
        // between the two.
        server.On("/click/0", new Reply([], Status: 200, Delay: TimeSpan.FromMilliseconds(300)));

        square.Click();
        square.Click();
        // The impression of video 1 shows that the tap moved the square on.
        promo.Game.StepUntil(() => server.RequestsFor("/seen/1") == 1 && server.RequestsFor("/click/0") > 0);
        promo.Game.Play(1);

        Assert.Equal(1, server.RequestsFor("/click/0"));
        // A second "clicked" would stand before the second "shown" or take its place.
        Assert.StartsWith("shown, clicked, shown", string.Join(", ", happened));
    }

    [Fact]
    public void A_hidden_square_cannot_be_shown_again()
    {
        using var promo = Start();
        var square = Square();
        Show(square, promo);
        square.Hide();

        // The refusal comes twice: as an exception to the caller and as a "failed" event to the
        // listeners. The handler was already called by the first hiding.
        Assert.Throws<InvalidOperationException>(() => Show(square, promo));
        Assert.Equal("shown, handler, hidden, failed", string.Join(", ", happened));
        // The square needs a texture, an object and a handler, so the general Show without
        // arguments is refused.
        Assert.Throws<NotSupportedException>(((IAd)square).Show);
    }

    int Impressions() => server.RequestsFor("/seen/0") + server.RequestsFor("/seen/1") + server.RequestsFor("/seen/2");

    EmbeddedSquare Square()
    {
        var square = Promotion.GetAd<EmbeddedSquare>()!;
        square.Shown += () => happened.Add("shown");
        square.Hidden += () => happened.Add("hidden");
        square.ShowFailed += () => happened.Add("failed");
        square.Clicked += () => happened.Add("clicked");
        return square;
    }

    void Show(EmbeddedSquare square, PromoRun promo)
    {
        // The handler only leaves a note, which shows where its call falls among the events.
        square.Show(new RenderTexture(54, 54), new SceneObject("Screen"), _ => happened.Add("handler"));
        promo.Game.Step();
    }
}
