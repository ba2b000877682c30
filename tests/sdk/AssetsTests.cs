/*
 * Drives the assets service against a scripted server on this machine and a temporary data folder,
 * then checks the requests, the cached files and the loaded objects. A test registers its replies
 * with the server, passes resource entries to Start, and steps the game until a request is done
 * before it reads the result. Where a result is expected without a step, the test shows that it
 * came from disk or memory. Both the server and the folder outlive a run, so a second Start in the
 * same test acts as a restart over the same cache.
 */
using System.IO.Compression;
using Dediviro;
using Dediviro.Assets;
using SkiaSharp;
using static Mittenvale.Tests.ScriptedServer;

namespace Mittenvale.Tests;

public sealed class AssetsTests : IDisposable
{
    /// <summary>
    /// Describes a version 1 file without an extension, so place.meta belongs to a file named
    /// plainly place. The text is also compared at the end of the path test, to prove that a
    /// planted meta file was left as it was.
    /// </summary>
    const string Meta = """{"fileVersion":1,"fileExtension":""}""";

    readonly ScriptedServer server = new();
    readonly TemporaryFolder data = new();

    static IAssetsService Assets => Core.Assets!;

    static byte[] Png
    {
        get
        {
            using var bitmap = new SKBitmap(16, 16);
            return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
        }
    }

    /// <summary>
    /// Sorted by ordinal value because the file system promises no order, while the tests compare
    /// with literal lists: moved comes before moved.meta. The folder must exist, or GetFiles
    /// throws.
    /// </summary>
    string[] Cached =>
    [
        .. Directory.GetFiles(data.PathOf("AssetBundles"), "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(data.PathOf("AssetBundles"), path)).Order(StringComparer.Ordinal),
    ];

    public void Dispose()
    {
        server.Dispose();
        data.Dispose();
    }

    [Fact]
    public void A_configured_texture_is_downloaded_by_one_request_at_a_time_and_then_comes_from_the_cache()
    {
        const string Poster =
            """{"identifier": "poster", "variants": [{"identifier": "sd"}, {"identifier": "hd", "serverRelativePath": "/hd"}]}""";
        server.On("/hd", new Reply(Png));
        using (var sdk = Start(Poster))
        {
            // Neither variant is marked as the default, so a load without a variant has nothing to
            // choose and throws. This has to be checked before hd is added as the default.
            Assert.Contains("contains at least one variant", Assert.Throws<ArgumentException>(() => Assets.LoadTexture("poster")).Message);
            Assets.AddDefaultVariant("hd");
            // The first load is still under way when the second asks for the same variant, so the
            // second is refused at once with 402, before the game has made a step. The first stays
            // the current request.
            var (first, second) = (Assets.LoadTexture("poster"), Assets.LoadTexture("poster", "hd"));
            Assert.Equal((true, 402), (second.IsDone, second.StatusCode));
            Assert.Same(first, Assets.GetCurrentDownloadRequest("poster"));

            sdk.Game.StepUntil(() => first.IsDone);
            Assert.True(first is { IsSuccessful: true, LoadedTexture: not null } && !Assets.IsDownloadingResource("poster"));
        }

        // This run has no default variant, since AddDefaultVariant was called in the run before,
        // so hd is named. Success without a step means that the file came from the cache, and the
        // request count stays at 1.
        using (Start(Poster)) Assert.True(Assets.LoadTexture("poster", "hd").IsSuccessful);
        Assert.Equal(1, server.Requests);
        Assert.Equal(["poster/hd.meta", "poster/hd.png"], Cached);

        // With no resource configured any more, the start empties the cache folder.
        using (Start("")) Assert.Empty(Directory.GetFileSystemEntries(data.PathOf("AssetBundles")));
    }

    [Fact]
    public void Bytes_that_are_no_whole_picture_fail_to_load()
    {
        using var sdk = Start("");
        // A text, a picture that lacks its last 30 bytes, and an empty body. The length makes the
        // address, /6.png for the text and /0.png for the empty body, so the bodies do not share
        // one. The status is 200 because the transfer itself went well.
        foreach (byte[] bytes in new[] { "<html>"u8.ToArray(), Png[..^30], [] })
        {
            var request = Assets.LoadTemporaryTexture(server.On($"/{bytes.Length}.png", new Reply(bytes)), 1);
            sdk.Game.StepUntil(() => request.IsDone);
            Assert.Equal((false, 200), (request.IsSuccessful, request.StatusCode));
        }
    }

    [Fact]
    public void A_shipped_copy_or_a_file_in_the_older_layout_spares_the_download()
    {
        // In the older layout a file lies under its server path, here old/place. Afterwards it is
        // expected under the identifier, as moved with moved.meta, and with its content kept.
        data.Write("AssetBundles/old/place", "kept");
        data.Write("AssetBundles/old/place.meta", Meta);
        using var sdk = Start("""
            {"identifier": "moved", "defaultVariant": {"serverRelativePath": "/old/place"}},
            {"identifier": "shipped", "defaultVariant": {"streamingAssetsPath": "cat.png"}}
            """);
        File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(Application.StreamingAssetsPath).FullName, "cat.png"), Png);
        string? path = null;

        // The server has no reply for this path, so only the file on disk can satisfy the request.
        // The callback must run before the call returns, or path is still null when it is read.
        Assets.DownloadResource("moved", succeeded: download => path = download.DestinationPath);

        Assert.Equal("kept", File.ReadAllText(path!));
        Assert.Equal(["moved", "moved.meta"], Cached);
        Assert.True(Assets.LoadTexture("shipped").IsSuccessful);
    }

    [Fact]
    public void A_bundle_is_a_zip_file_that_can_be_loaded_once_and_is_then_found_in_memory()
    {
        var zip = new MemoryStream();
        // The archive has to be disposed before zip.ToArray, because its central directory is
        // written only then. The entry stream closes first, being the inner using.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create) { Comment = "hats" })
        using (var entry = archive.CreateEntry("list.txt").Open())
            entry.Write("bowler"u8);
        string url = server.On("/hats", new Reply(zip.ToArray(), "application/zip"));
        using var sdk = Start("""{"identifier": "hats", "defaultVariant": {"serverRelativePath": "hats", "resourceName": "hats"}}""");

        var bundle = Finished(Assets.LoadBundle("hats")).Bundle!;
        Assert.Equal("bowler", bundle.LoadText("list.txt"));
        Assert.Same(bundle, Assets.LoadBundle("hats").Bundle);
        // The status tells of the download alone: it is 200 for an archive whose bundle is already
        // in memory, and also for a picture, which is no zip file.
        Assert.Equal(200, Finished(Assets.LoadTemporaryBundle(url, 1)).StatusCode);
        Assert.Equal(200, Finished(Assets.LoadTemporaryBundle(server.On("/picture", new Reply(Png)), 1)).StatusCode);

        // Without the unload, the next LoadBundle would give back the bundle in memory and be
        // done. Now it is still pending when the core is shut down, which must end it without a
        // bundle.
        bundle.Unload();
        var abandoned = Assets.LoadBundle("hats");
        Core.Deinitialize();
        Assert.True(abandoned is { IsDone: true, IsSuccessful: false, Bundle: null });

        IBundleRequest Finished(IBundleRequest request)
        {
            sdk.Game.StepUntil(() => request.IsDone);
            return request;
        }
    }

    [Fact]
    public void No_identifier_address_or_meta_file_leads_out_of_the_cache()
    {
        data.Write("precious", "mine");
        data.Write("precious.meta", Meta);
        // Appended to the name of its meta file, this extension climbs out of the folder:
        // Temp/trap/../../precious is the file precious in the data root.
        data.Write("Temp/trap.meta", """{"fileVersion":1,"fileExtension":"/../../precious"}""");
        data.Write("AssetBundles/trap.meta", """{"fileVersion":1,"fileExtension":"/../../precious"}""");
        server.On("/fish", new Reply([1], "fish"));
        using var sdk = Start("""
            {"identifier": "../precious", "defaultVariant": {"serverRelativePath": "fish"}},
            {"identifier": "thief", "defaultVariant": {"serverRelativePath": "../precious",
                "streamingAssetsPath": "../resources/Core/config.json"}}
            """);
        // One success and two failures are expected, each counted by the one callback that was
        // passed. Any other outcome leaves the count below 3 and the wait unfulfilled.
        int ends = 0;

        Assert.False(Assets.IsResourceUpToDate("thief"));
        Assets.DownloadResource("../precious", succeeded: _ => ends++);
        Assets.DownloadResource("thief", failed: _ => ends++);
        Assets.DownloadTemporaryResource(server.Root + @"/..\..\precious", 1, failed: _ => ends++);
        sdk.Game.StepUntil(() => ends == 3);
        // The two dots of the identifier became two underscores, so ../precious is kept inside the
        // cache as __/precious. Deleting by the same identifier must find that place again and
        // take the emptied folder with it.
        Assert.Equal(["__/precious", "__/precious.meta"], Cached);
        Assets.DeleteCachedResource("../precious");

        Assert.Equal(("mine", Meta), (File.ReadAllText(data.PathOf("precious")), File.ReadAllText(data.PathOf("precious.meta"))));
        Assert.Empty(Directory.GetFileSystemEntries(data.PathOf("AssetBundles")));
        Assert.Empty(Directory.GetFileSystemEntries(data.PathOf("Temp")));
    }

    [Fact]
    public void A_start_removes_temporary_files_that_went_unused_for_a_week_and_what_a_killed_run_left_half_done()
    {
        string[] urls = [server.On("/used", new Reply([1])), server.On("/unused", new Reply([2]))];
        using (var sdk = Start(""))
        {
            foreach (string url in urls)
            {
                // Marks both files as last used eight days ago, one day beyond the week.
                Assets.DownloadTemporaryResource(url, 1, succeeded: download =>
                    File.SetLastAccessTimeUtc(download.DestinationPath, DateTime.UtcNow.AddDays(-8)));
            }
            sdk.Game.StepUntil(() => Directory.GetFiles(data.PathOf("Temp"), "*.png").Length == 2);
            // Asking again for the first file counts as a use and renews its mark, while the
            // second keeps the old one.
            Assets.DownloadTemporaryResource(urls[0], 1);
        }
        data.Write("Temp/half_1.0123.part", "");

        // Assert.Equal walks through the lazy Select inside the using, while the service is still
        // there. The two files left afterwards are the used one and its meta file, so the .part
        // file is gone too.
        using (Start("")) Assert.Equal([true, false], urls.Select(url => Assets.IsTemporaryResourceUpToDate(url, 1)));
        Assert.Equal(2, Directory.GetFiles(data.PathOf("Temp")).Length);
    }

    /// <summary>
    /// The entries go into the array as they are, separated by commas, and an empty string gives an
    /// empty array. The space before the last brace is needed: with two dollar signs, two closing
    /// braces in a row would be taken for the end of an interpolation.
    /// </summary>
    SdkRun Start(string resources) =>
        new SdkRun($$"""{"CoreAssets": {"serverConfig": {"url": "{{server.Root}}/"}, "resources": [{{resources}}]} }""", data).Start();
}
