/*
 * Turns each chosen Loop and its SVG scene into a six-second video, and into still PNGs when a
 * preview folder is given. Main checks the slugs and finds the repository before it writes
 * anything. For every picture of a loop, Frame poses a copy of the scene and Render rasterizes it;
 * Save then encodes it as PNG, while Film streams the raw pixels to an ffmpeg process, which must
 * be on the path.
 */
using System.Diagnostics;
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Mittenvale.Posters;

/// <summary>
/// Films the looping squares of the publisher's three games and, when asked, draws every poster, banner and icon to PNG files
/// for a look at them. Usage: posters [--preview FOLDER] [slug ...]
/// </summary>
static class Program
{
    /// <summary>
    /// Must stay even, because yuv420p stores colour for blocks of two by two pixels.
    /// </summary>
    const int Size = 540;
    const int FramesPerSecond = 30;

    static readonly string[] Pictures = ["poster", "banner", "ipad-banner", "icon"];
    /// <summary>
    /// Shares of the loop, not seconds: 0.25 is 1.5 seconds in, and its file name ends in
    /// "square-25".
    /// </summary>
    static readonly double[] Moments = [0, 0.25, 0.5, 0.75];

    static int Main(string[] args)
    {
        // The argument right after "--preview", or null when the option is absent or comes last;
        // null turns the stills off.
        var preview = args.SkipWhile(arg => arg != "--preview").Skip(1).FirstOrDefault();
        var asked = args.Where(arg => arg != "--preview" && arg != preview).ToHashSet();
        var unknown = asked.Except(Loops.All.Select(loop => loop.Slug)).ToList();
        var root = FindRoot(AppContext.BaseDirectory) ?? FindRoot(Environment.CurrentDirectory);
        if (unknown.Count > 0 || root is null)
        {
            Console.Error.WriteLine(root is null
                ? "Run this inside the game's repository."
                : $"No game is called {string.Join(", ", unknown)}; there are {string.Join(", ", Loops.All.Select(loop => loop.Slug))}.");
            return 1;
        }

        // Naming no slug selects all the loops.
        foreach (var loop in Loops.All.Where(loop => asked.Count == 0 || asked.Contains(loop.Slug)))
        {
            var folder = Path.Combine(root, "content", "standins", "publisher", loop.Slug);
            var scene = XDocument.Load(Path.Combine(root, "tools", "posters", "scenes", loop.Slug + ".svg"));
            if (preview is not null)
            {
                Directory.CreateDirectory(preview);
                foreach (var name in Pictures)
                    Save(File.ReadAllText(Path.Combine(folder, name + ".svg")), Path.Combine(preview, $"{loop.Slug}-{name}.png"));
                foreach (var moment in Moments)
                    Save(Frame(scene, loop, moment), Path.Combine(preview, $"{loop.Slug}-square-{moment * 100:00}.png"));
            }
            var film = Path.Combine(folder, "square.mp4");
            Film(scene, loop, film);
            Console.WriteLine($"{film}: {new FileInfo(film).Length / 1024} KB");
        }
        return 0;
    }

    /// <summary>
    /// Climbs from the start folder through its parents until one holds the solution file, and
    /// gives null once it has passed the top.
    /// </summary>
    static string? FindRoot(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Mittenvale.slnx")))
                return folder.FullName;
        return null;
    }

    /// <summary>The scene at a share of the loop: each moving part's transform or opacity set as the loop says.</summary>
    static string Frame(XDocument scene, Loop loop, double share)
    {
        // The loaded scene serves every frame, so the poses go onto a copy and the scene keeps its
        // own attributes.
        var frame = new XDocument(scene);
        // Ids must be unique within a scene, since ToDictionary throws on a duplicate.
        var parts = frame.Descendants().Where(element => element.Attribute("id") is not null)
            .ToDictionary(element => (string)element.Attribute("id")!);
        foreach (var (id, pose) in loop.Pose(share))
        {
            if (!parts.TryGetValue(id, out var part))
                throw new InvalidDataException($"The scene of {loop.Slug} has no part called '{id}'.");
            // A null leaves the scene's own attribute in place, so a pose can change the opacity
            // alone.
            if (pose.Transform is { } transform)
                part.SetAttributeValue("transform", transform);
            if (pose.Opacity is { } opacity)
                part.SetAttributeValue("opacity", Math.Clamp(opacity, 0, 1).ToString("0.###", CultureInfo.InvariantCulture));
        }
        return frame.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>Draws an SVG on white, at the given width and height, or else at the size that it gives itself.</summary>
    static SKBitmap Render(string svg, int? width = null, int? height = null)
    {
        using var reader = new Svg.Skia.SKSvg();
        var picture = reader.FromSvg(svg) ?? throw new InvalidDataException("The drawing cannot be read.");
        var bounds = picture.CullRect;
        // Rgba8888 matches the byte order that Film announces to ffmpeg. The caller owns the
        // bitmap and disposes of it.
        var bitmap = new SKBitmap(width ?? (int)bounds.Width, height ?? (int)bounds.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        // Stretches the drawing to fill the bitmap; a scene 1080 wide, filmed at 540, is scaled by
        // 0.5.
        canvas.Scale(bitmap.Width / bounds.Width, bitmap.Height / bounds.Height);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    static void Save(string svg, string path)
    {
        using var bitmap = Render(svg);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    /// <summary>Pipes every frame, as raw RGBA, into ffmpeg, which writes a silent H.264 file that any phone can play.</summary>
    static void Film(XDocument scene, Loop loop, string path)
    {
        // Raw video has no header, so the size, rate and pixel format before "-i" are all ffmpeg
        // knows of its input, and they must agree with what is written below. "-y" replaces an
        // existing film without asking.
        var encoder = Process.Start(new ProcessStartInfo("ffmpeg")
        {
            ArgumentList =
            {
                "-loglevel", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Size}x{Size}",
                "-r", $"{FramesPerSecond}", "-i", "-", "-an", "-c:v", "libx264", "-preset", "veryslow", "-crf", "27",
                "-tune", "animation", "-pix_fmt", "yuv420p", "-movflags", "+faststart", path,
            },
            RedirectStandardInput = true,
        }) ?? throw new InvalidOperationException("ffmpeg cannot be started.");
        // Leaving this block closes the pipe, which tells ffmpeg that the film is over. It has to
        // happen before WaitForExit, or each process would wait for the other.
        using (var input = encoder.StandardInput.BaseStream)
        {
            // 30 frames a second for 6 seconds make 180. The shares run from 0 to 179/180 and stop
            // short of 1, because that moment looks like the first and would show twice as the
            // film repeats.
            var frames = (int)(FramesPerSecond * Loop.Seconds);
            for (var index = 0; index < frames; index++)
            {
                using var bitmap = Render(Frame(scene, loop, (double)index / frames), Size, Size);
                // One frame is 540 × 540 × 4 = 1,166,400 bytes, and ffmpeg cuts the stream into
                // frames by that count alone.
                input.Write(bitmap.GetPixelSpan());
            }
        }
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new InvalidOperationException($"ffmpeg could not write {path}.");
    }
}
