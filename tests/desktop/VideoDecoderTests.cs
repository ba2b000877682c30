/*
 * Checks the path from a file to the picture: MakeClip or MakeWideRedPicture writes the input,
 * UseFfmpeg gives the run its decoder before Play is called, the player draws into square, and
 * stepping the game moves it on. The player's events are collected in order in events, on which
 * the tests wait, and square.Version tells how often the picture changed. Clip renders the shared
 * source video once, so the machine's ffmpeg is needed even by the test that plays without it.
 */
using System.Diagnostics;
using Mittenvale.Desktop;
using SkiaSharp;

namespace Mittenvale.Tests;

/// <summary>Plays files made by the test, with the machine's ffmpeg and with Skia, through the engine's video player.</summary>
public sealed class VideoDecoderTests : IClassFixture<VideoDecoderTests.Clip>, IDisposable
{
    readonly Clip clip;
    readonly TemporaryFolder files = new();
    readonly TestRun game = new();
    readonly RenderTexture square = new(120, 120);
    readonly List<string> events = [];
    readonly VideoPlayer player;

    public VideoDecoderTests(Clip clip)
    {
        this.clip = clip;
        player = new SceneObject("Square").Add<VideoPlayer>();
        player.Began += () => events.Add("began");
        player.LoopPointReached += () => events.Add("ended");
        player.Failed += () => events.Add("failed");
    }

    public void Dispose()
    {
        game.Dispose();
        files.Dispose();
    }

    /// <summary>
    /// The content is MP4 under both names, so the ending png must not mislead. The second name
    /// would add options of its own if it were pasted into a command line rather than passed as one
    /// argument.
    /// </summary>
    [Theory]
    [InlineData("creative.png")]
    [InlineData("-i x\" -f lavfi -i \"concat:y\\")]
    public void A_clip_plays_its_frames_fitted_into_the_picture_whatever_its_name(string name)
    {
        UseFfmpeg();
        player.Play(MakeClip(name), square);

        HashSet<int> frames = [];
        // Stops at a failure too, so that it shows in the events below instead of as a wait for an
        // end that does not come.
        game.StepUntil(() =>
        {
            frames.Add(HashOf(square.Pixels));
            return events is [.., "ended" or "failed"];
        });

        Assert.Equal(["began", "ended"], events);
        Assert.InRange(square.Version, IVideoStream.FramesPerSecond - 1, IVideoStream.FramesPerSecond + 1);
        Assert.True(frames.Count > IVideoStream.FramesPerSecond / 2, "The frames hardly change.");
        // 160 by 120 in a square: clear bars above and below.
        Assert.Equal(0, AlphaAt(60, 10));
        // Scaled by 0.75 the clip is 120 by 90 and covers rows 15 to 104.
        Assert.Equal(255, AlphaAt(60, 20));
        Assert.Equal(255, AlphaAt(60, 100));
        Assert.Equal(0, AlphaAt(60, 110));
    }

    [Fact]
    public void A_looping_clip_begins_again_and_the_run_leaves_no_ffmpeg_behind()
    {
        UseFfmpeg();
        player.IsLooping = true;
        player.Play(MakeClip("clip.mp4"), square);

        game.StepUntil(() => events is ["began", "ended", "began"]);

        // The second round's decoder is started from another thread, which a busy machine may keep waiting.
        game.StepUntil(() => FfmpegsOfOurs().Any());

        game.Run.Dispose();
        // The process ends in its own time, which no game step moves on, so this waits by the real
        // clock.
        Assert.True(SpinWait.SpinUntil(() => FfmpegsOfOurs().Length == 0, TimeSpan.FromSeconds(10)), "a decoder outlived its player");
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png)]
    [InlineData(SKEncodedImageFormat.Jpeg)]
    [InlineData(SKEncodedImageFormat.Webp)]
    [InlineData(null)]
    public void A_picture_plays_as_a_still_fitted_into_the_picture(SKEncodedImageFormat? format)
    {
        UseFfmpeg();
        player.Play(MakeWideRedPicture("creative.mp4", format), square);

        game.StepUntil(() => events is ["began"]);
        int steps = 0;
        // Counts the steps from began to ended. The limit of 1000 makes a still that does not end
        // fail at the next check.
        for (; events is ["began"] && steps < 1000; steps++) game.Step();

        Assert.Equal(["began", "ended"], events);
        Assert.Equal(IVideoStream.FramesOfAStill * Clocks.StepsPerSecond / IVideoStream.FramesPerSecond, steps);
        Assert.Equal(1, square.Version);
        // 2 by 1 in a square: clear bars above and below.
        Assert.Equal(0, AlphaAt(60, 20));
        // Scaled by 0.6 the picture is 120 by 60 and covers rows 30 to 89.
        Assert.Equal(255, AlphaAt(60, 40));
        // Red may come out a little below 255, because JPEG loses some precision.
        Assert.InRange(square.Pixels[(60 * square.Width + 60) * 4], 240, 255);
    }

    public static TheoryData<string> BadInputs => ["garbage", "truncated", "empty", "missing", "option", "protocol"];

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void A_file_that_cannot_be_played_fails_soon(string input)
    {
        UseFfmpeg();
        string whole = MakeClip("clip.mp4");
        byte[] bytes = clip.Bytes;
        // Half a clip lacks the index that ffmpeg writes at the end of an MP4. The option input
        // has the clip's first 64 bytes and then zeros, so its content cannot be played either.
        string path = input switch
        {
            "garbage" => Write("garbage.mp4", [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 >> 3))]),
            "truncated" => Write("truncated.mp4", bytes[..(bytes.Length / 2)]),
            "empty" => Write("empty.mp4", []),
            "missing" => files.PathOf("missing.mp4"),
            "option" => Write("-i", [.. bytes[..64], .. new byte[64]]),
            // Read as ffmpeg's address of joined files, it would play the clip.
            _ => "concat:" + whole,
        };

        player.Play(path, square);
        game.StepUntil(() => events.Count > 0);

        Assert.Equal(["failed"], events);
        Assert.Equal(0, square.Version);
    }

    [Fact]
    public void Without_ffmpeg_videos_fail_with_one_warning_and_pictures_still_play()
    {
        game.Run.Provide<IVideoDecoder>(new DesktopVideoDecoder(game.Run.Journal, ffmpeg: null));
        string video = MakeClip("clip.mp4"), picture = MakeWideRedPicture("picture.png", SKEncodedImageFormat.Png);

        foreach (string path in (string[])[video, video, picture])
        {
            // Counted before Play, so that an event raised within Play itself is not missed.
            int before = events.Count;
            player.Play(path, square);
            game.StepUntil(() => events.Count > before);
        }

        // The last wait ends at began, so the picture's end is not in the list.
        Assert.Equal(["failed", "failed", "began"], events);
        Assert.Single(game.Journal, entry => entry.Level == JournalLevel.Warning && entry.Text.Contains("ffmpeg"));
    }

    void UseFfmpeg() => game.Run.Provide<IVideoDecoder>(new DesktopVideoDecoder(game.Run.Journal, Ffmpeg.Find()));

    /// <summary>
    /// Four bytes a pixel, row after row, with alpha last: (60, 20) is byte (20 * 120 + 60) * 4 + 3
    /// = 9843.
    /// </summary>
    byte AlphaAt(int x, int y) => square.Pixels[(y * square.Width + x) * 4 + 3];

    string Write(string name, byte[] bytes)
    {
        File.WriteAllBytes(files.PathOf(name), bytes);
        return files.PathOf(name);
    }

    string MakeClip(string name) => Write(name, clip.Bytes);

    /// <summary>A drawing when no format is given.</summary>
    string MakeWideRedPicture(string name, SKEncodedImageFormat? format)
    {
        if (format is not { } encoding)
        {
            // The drawing begins with an empty line and spaces, so it cannot be told by its first
            // byte.
            files.Write(name, """

                  <svg xmlns="http://www.w3.org/2000/svg" width="200" height="100"><rect width="200" height="100" fill="red"/></svg>
                """);
            return files.PathOf(name);
        }
        using var bitmap = new SKBitmap(200, 100);
        bitmap.Erase(SKColors.Red);
        using var encoded = bitmap.Encode(encoding, 90);
        return Write(name, encoded.ToArray());
    }

    static int HashOf(byte[] pixels)
    {
        var hash = new HashCode();
        hash.AddBytes(pixels);
        return hash.ToHashCode();
    }

    /// <summary>The ffmpeg processes that this test process started and that have not ended.</summary>
    static int[] FfmpegsOfOurs() =>
        [.. Process.GetProcessesByName("ffmpeg").Select(process => process.Id).Where(id => IsLiveChildOfOurs(id))];

    /// <summary>A process that has been killed lingers as a zombie until its parent hears of it; it has ended all the same.</summary>
    static bool IsLiveChildOfOurs(int id)
    {
        try
        {
            string stat = File.ReadAllText($"/proc/{id}/stat");
            // The name in brackets may itself hold spaces and brackets, so the fields are counted
            // from the last bracket: 42 (ffmpeg) S 7 gives S, the state, and 7, the parent's id.
            string[] fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return fields[0] != "Z" && int.Parse(fields[1]) == Environment.ProcessId;
        }
        catch (IOException)
        {
            // The process ended between being listed and being read, and its entry went with it.
            return false;
        }
    }

    /// <summary>A second of a test picture at 160 by 120, made once for all the tests.</summary>
    public sealed class Clip
    {
        public Clip()
        {
            using var folder = new TemporaryFolder();
            using var ffmpeg = Process.Start(new ProcessStartInfo("ffmpeg")
            {
                ArgumentList =
                {
                    "-nostdin", "-v", "error", "-f", "lavfi", "-i", "testsrc=size=160x120:rate=30", "-t", "1",
                    "-pix_fmt", "yuv420p", "-f", "mp4", folder.PathOf("clip.mp4"),
                },
            })!;
            ffmpeg.WaitForExit();
            Assert.Equal(0, ffmpeg.ExitCode);
            Bytes = File.ReadAllBytes(folder.PathOf("clip.mp4"));
        }

        public byte[] Bytes { get; }
    }
}
