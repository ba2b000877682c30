using System.Collections.Concurrent;
using System.Text.Json.Nodes;
using Mittenvale.Desktop;
using Mittenvale.Platform;
using Mittenvale.StandIns;

namespace Mittenvale.Tests;

/// <summary>The web-view library's stand-in, as the SDK's ads meet it.</summary>
public sealed class WebViewLibraryTests
{
    [Theory]
    [InlineData("garbage")]
    [InlineData("a truncated film")]
    [InlineData("no file")]
    public void A_creative_that_cannot_be_played_is_a_failed_show_and_leaves_the_game_as_it_was(string creative)
    {
        using var data = new TemporaryFolder();
        using var game = new TestRun(dataFolder: data.Root);
        DesktopStandIns.Install(game.Run);
        game.Run.Provide<IVideoDecoder>(new DesktopVideoDecoder(game.Run.Journal, Ffmpeg.Find()));
        game.Run.Scenes.Register("empty", _ => { });
        game.Run.Start("empty");
        string path = data.PathOf("creative");
        // The case "no file" matches neither condition, so the path names nothing.
        if (creative == "garbage") File.WriteAllBytes(path, [.. Enumerable.Range(0, 4096).Select(i => (byte)(i * 7))]);
        // The first box announces 24 bytes, but the file ends after 16.
        if (creative == "a truncated film") File.WriteAllBytes(path, [0, 0, 0, 24, .. "ftypisom"u8, 0, 0, 2, 0]);

        var library = game.Run.Service<IWebViewRewarded>();
        var listener = new Listener();
        library.ShowRewarded("ad-1", data.PathOf("host.html"), new JsonObject { [IWebViewAds.CreativeKey] = path }.ToJsonString());
        // The listener is set only after the show is requested, and must still hear of the
        // failure.
        library.SetAdEventListener(listener);
        game.StepUntil(() => !listener.Heard.IsEmpty);
        // One more second gives a repeated event time to arrive, which the exact comparison would
        // then catch.
        game.Play(1);

        Assert.Equal(["ad-1 shown false"], listener.Heard);
        Assert.Null(game.Run.Running<AdFrame>().Latest);
        Assert.True(Time.Delta > 0);
    }

    sealed class Listener : IWebViewAds.IListener
    {
        public ConcurrentQueue<string> Heard { get; } = [];

        public void OnAdEventReceived(string adId, string eventId, string data) => Heard.Enqueue($"{adId} {eventId} {data}");
    }
}
