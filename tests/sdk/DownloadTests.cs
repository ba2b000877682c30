/*
 * Tests downloads into the temporary cache, and the plain file download beneath them, against a
 * server that can answer in full, cut a reply short or stall. The server and a started run are
 * made anew for a test, and most tests go through the Download helper, which steps the game until
 * one end is reported. They then compare the status, the error and the files in Temp. A stored
 * download consists of two files, the content and a .meta file beside it.
 */
using Dediviro;
using Dediviro.Assets;
using Dediviro.Web;
using static Mittenvale.Tests.ScriptedServer;

namespace Mittenvale.Tests;

public sealed class DownloadTests : IDisposable
{
    static readonly byte[] Body = new byte[200_000];

    readonly ScriptedServer server = new();
    readonly SdkRun sdk = new SdkRun("{}").Start();

    /// <summary>
    /// Gives the extensions alone, since the file names contain a number that the tests do not
    /// predict.
    /// </summary>
    string[] CachedFiles => [.. Directory.GetFiles(sdk.Run.Data.PathOf("Temp")).Select(Path.GetExtension).Order()!];

    public void Dispose()
    {
        server.Dispose();
        sdk.Dispose();
    }

    [Theory]
    [InlineData("image/jpeg", ".jpg")]
    [InlineData("text/html; charset=utf-8", ".html")]
    [InlineData("application/x-fish", "")]
    public void A_download_is_stored_under_the_extension_of_its_type_and_is_not_fetched_again(string contentType, string extension)
    {
        // Neither the .bin nor the query reaches the file name. It begins with poster_ and a
        // number, and the extension comes from the content type, or is left out for an unknown
        // type.
        string url = server.On("/ads/poster.bin?size=big", new Reply(Body, contentType));
        List<float> progress = [];
        var download = Download(url, progress.Add);

        Assert.True(download.IsSuccessful);
        Assert.Matches($@"Temp.poster_\d+{extension}$", download.DestinationPath);
        Assert.Equal(Body, File.ReadAllBytes(download.DestinationPath));
        // Progress must never fall, and its last value is exactly 1.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1, progress[^1]);
        Assert.Equal($$"""{"fileVersion":1,"mimeType":"{{contentType}}","fileExtension":"{{extension}}"}""",
            File.ReadAllText(Path.ChangeExtension(download.DestinationPath, ".meta")));

        // The second call gives the same path while the server has still seen one request. The two
        // files are the body and its meta file.
        Assert.Equal(download.DestinationPath, Download(url).DestinationPath);
        Assert.Equal((1, 2), (server.Requests, CachedFiles.Length));
    }

    /// <summary>
    /// A refused reply is reported by its class, so 404 becomes 400 and 503 becomes 500. A body
    /// that breaks off or stalls after a good status gives 1. The redirect leads to a foreign host
    /// and is not followed.
    /// </summary>
    [Theory]
    [InlineData(404, "Whole", 400, "404")]
    [InlineData(503, "Whole", 500, "503")]
    [InlineData(200, "Cut", 1, "ended prematurely")]
    [InlineData(200, "Stalled", 1, "Request timed out.")]
    [InlineData(302, "Whole", 400, "neither the publisher nor on this machine")]
    public void A_failed_download_says_why_and_leaves_nothing_in_the_cache(int status, string ending, int statusCode, string error)
    {
        // Lowers the limit on the live node, so that the stalled reply soon runs into it.
        if (ending == "Stalled") Core.Config.Read<Dediviro.Assets.Config.AssetsConfigNode>().timeout = 300;
        var reply = new Reply(Body, Status: status, Ending: Enum.Parse<Ending>(ending), Location: "http://elsewhere.example/");

        var download = Download(server.On("/poster.png", reply));

        Assert.Equal((false, statusCode), (download.IsSuccessful, download.StatusCode));
        Assert.Contains(error, download.Error);
        Assert.Empty(CachedFiles);
    }

    [Fact]
    public void A_request_that_is_cancelled_half_way_finishes_once_and_leaves_nothing_in_the_cache()
    {
        int finishes = 0;
        string url = server.On("/poster.png", new Reply(Body, Ending: Ending.Stalled));
        var request = Core.Assets!.LoadTemporaryTexture(url, 1, _ => finishes++);
        // The server stalls after half of the body, so progress stays at exactly 0.5 and the
        // cancellation surely falls in the middle.
        sdk.Game.StepUntil(() => request.Progress == 0.5f);

        request.CancelDownload();
        // The asset request ends with the cancellation, but the file download beneath it ends on
        // its own. Waiting for that keeps the check of the folder from coming too early.
        sdk.Game.StepUntil(() => ((AssetRequest)request).FileDownloadRequest!.IsDone);

        Assert.Equal((1, 499, "Client closed the request."), (finishes, request.StatusCode, request.Error));
        Assert.Equal("Request has been cancelled.", ((AssetRequest)request).FileDownloadRequest!.Error);
        Assert.Empty(CachedFiles);
    }

    [Fact]
    public void A_newer_version_replaces_the_older_file_but_only_once_it_has_arrived()
    {
        string url = server.On("/poster", new Reply([1], "image/png"));
        Download(url);
        // The newer version breaks off, and the version 1 file must still be there with its old
        // content.
        server.On("/poster", new Reply([2], Ending: Ending.Cut));
        Assert.False(Download(url, version: 2).IsSuccessful);
        Assert.Equal([1], File.ReadAllBytes(Core.Assets!.GetCachedTemporaryResourcePath(url)!));

        server.On("/poster", new Reply([2], "image/png"));
        Assert.Equal([2], File.ReadAllBytes(Download(url, version: 2).DestinationPath));
        // The new type brings a new extension, so the .png of the older version has to be removed
        // and not merely overwritten.
        server.On("/poster", new Reply([3], "video/mp4"));
        Download(url, version: 3);

        Assert.Equal([".meta", ".mp4"], CachedFiles);
        // A stored version 3 also satisfies a request for version 1, with a note in the log.
        Assert.Equal([3], File.ReadAllBytes(Download(url, version: 1).DestinationPath));
        sdk.AssertLogged("version is higher than required");
    }

    /// <summary>
    /// In each row the request is refused before the server sees it: with 100 for an address that
    /// is not on the web, with 102 for a target that already exists.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/hostname", false, 100)]
    [InlineData("no address", false, 100)]
    [InlineData("/poster.png", true, 102)]
    public void A_file_download_reads_only_the_web_and_overwrites_only_when_allowed(string address, bool isOccupied, int statusCode)
    {
        string path = sdk.Run.Data.PathOf("poster.png");
        if (isOccupied) File.WriteAllText(path, "mine");
        string url = isOccupied ? server.On(address, new Reply(Body)) : address;
        // The events are dispatched on the main thread, so they arrive while the game is stepped.
        // The handlers are attached before the start so that none is missed.
        var request = new FileDownloadRequest(url, "poster.png", TargetDirectory.PersistentDataPath) { DispatchEventsInMainThread = true };
        List<string> heard = [];
        request.Failed += () => heard.Add("failed");
        request.Executed += () => heard.Add("executed");

        request.StartDownload();
        sdk.Game.StepUntil(() => heard.Count == 2);

        Assert.Equal(["failed", "executed"], heard);
        Assert.Equal((statusCode, isOccupied, 0), (request.StatusCode, File.Exists(path), server.Requests));
    }

    /// <summary>
    /// Success and failure go into the same list, so the final check also catches a download that
    /// reports both or reports twice.
    /// </summary>
    IAssetFileDownloadRequest Download(string url, Action<float>? progress = null, uint version = 1)
    {
        List<IAssetFileDownloadRequest?> ends = [];
        Core.Assets!.DownloadTemporaryResource(url, version, progress, ends.Add, ends.Add);
        sdk.Game.StepUntil(() => ends.Count > 0);
        return Assert.Single(ends)!;
    }
}
