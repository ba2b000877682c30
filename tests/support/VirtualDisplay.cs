using System.Buffers.Binary;
using System.Diagnostics;

namespace Mittenvale.Tests;

/// <summary>An X server of the test's own, as large as the game's window, whose picture can be read and whose mouse can be moved.</summary>
sealed class VirtualDisplay : IDisposable
{
    public const int Width = 540, Height = 960;

    readonly TemporaryFolder folder = new();
    readonly Process server;

    /// <param name="options">More options for the server.</param>
    public VirtualDisplay(params string[] options)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", folder.Root, "-noreset", .. options];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = ":" + server.StandardOutput.ReadLine();
    }

    public string Name { get; }

    /// <summary>Clicks on a point of the game's screen, as fast as the mouse allows.</summary>
    public void Click(Vector2 point, int times = 1) => Move($"mousemove {Pixel(point)} click --repeat {times} --delay 1 1");

    /// <summary>Presses at the first point of the game's screen, moves through the others at a hand's pace, and lets go.</summary>
    /// <remarks>It lingers at each point, so that a game that draws slowly still sees the finger there.</remarks>
    public void Drag(params Vector2[] points) =>
        Move($"mousemove {Pixel(points[0])} mousedown 1 " + string.Concat(points.Select(point => $"sleep 0.25 mousemove {Pixel(point)} "))
            + "sleep 0.25 mouseup 1");

    /// <summary>The share of the picture, from 0 to 1, that is close to a colour.</summary>
    /// <param name="area">Only this part of the game's screen, if given.</param>
    public float ShareOf(Color color, Rect? area = null)
    {
        // The server keeps its picture in a file: a header that begins with its own length, a table of colours, and the pixels.
        byte[] file = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        int start = BinaryPrimitives.ReadInt32BigEndian(file) + 12 * BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(76));
        return file.Skip(start).Chunk(4).Select((pixel, index) => (Color.FromBytes(pixel[2], pixel[1], pixel[0]), index))
            .Where(seen => area?.Contains(PointAt(seen.index)) != false)
            .Average(seen => Vector3.Distance(seen.Item1.Rgb, color.Rgb) < 0.08f ? 1f : 0);
    }

    public void Dispose()
    {
        server.Kill();
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }

    static Vector2 PointAt(int pixel) => new Vector2(pixel % Width + 0.5f, Height - pixel / Width - 0.5f) / new Vector2(Width, Height) * Screen.Size;

    static string Pixel(Vector2 point) => $"{(int)(point.X / Screen.Width * Width)} {(int)(Height - point.Y / Screen.Height * Height)}";

    void Move(string gesture)
    {
        using var mouse = Process.Start(new ProcessStartInfo("xdotool", gesture) { Environment = { ["DISPLAY"] = Name } })!;
        mouse.WaitForExit();
    }
}
